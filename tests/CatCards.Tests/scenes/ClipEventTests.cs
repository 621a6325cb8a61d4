using CatCards.Content;
using CatCards.Engine.Animation;
using CatCards.Stories;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Scenes;

/// <summary>
/// Clip events and deferred calls name methods by string, so a renamed method fails silently at run time. Playing
/// every clip of every card, story templates included, must not leave one warning about a method that is missing.
/// Entering the AR scene marks the menu's return, so these never run beside the menu's tests.
/// </summary>
[Collection(AppStatics.Name)]
public sealed class ClipEventTests
{
    public static TheoryData<string> CardIds => [.. Deck.Cards.Select(c => c.Id)];

    [Theory]
    [MemberData(nameof(CardIds))]
    public void Every_clip_of_the_card_calls_only_methods_that_exist(string id)
    {
        var host = CardWorld.Create();
        var content = host.Find("TrackerRoot/" + id);
        host.FindCardOnTable(id);
        host.Advance(2f);
        content.GetComponentInChildren<IStoryController>()?.BigenAnimator();
        // Long enough for every story's deferred step to have created or shown its cat.
        host.Advance(1.5f);

        int played = 0;
        foreach (var animator in host.Find("TrackerRoot").GetComponentsInChildren<Animator>(includeInactive: true))
            foreach (var state in animator.States)
            {
                if (animator.Object.IsDestroyed || !animator.Object.ActiveInHierarchy) break;
                animator.Play(state.Name);
                host.Advance(state.Clip.Length + 0.05f);
                played++;
            }
        foreach (var timeline in content.GetComponentsInChildren<Timeline>(includeInactive: true))
        {
            timeline.Play();
            host.Advance((timeline.Clip?.Length ?? 0f) + 0.05f);
        }

        Assert.DoesNotContain(host.Log.Warnings, w => w.Contains("method", StringComparison.Ordinal));
        if (id[0] is 'C' or 'T') Assert.True(played > 0, "a story or tap card has clips to play");
    }
}
