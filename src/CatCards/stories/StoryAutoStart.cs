using CatCards.Engine.Core;

namespace CatCards.Stories;

/// <summary>
/// Scene glue on a story root: starts the story a moment after its card is found, so the cat does not pop out
/// while the picture is still settling. Losing the card before then cancels the start.
/// </summary>
public sealed class StoryAutoStart : Component
{
    float wait = -1f;

    /// <summary>Seconds between the card being found and the story's start.</summary>
    public float Delay { get; set; } = 0.5f;

    protected override void OnActivate() => wait = Delay;

    protected override void OnDeactivate() => wait = -1f;

    protected override void OnUpdate()
    {
        if (wait < 0f) return;
        wait -= DeltaTime;
        if (wait > 0f) return;
        wait = -1f;
        Object.GetComponent<IStoryController>()?.BigenAnimator();
    }
}
