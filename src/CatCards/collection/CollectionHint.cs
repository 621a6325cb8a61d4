using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Collection;

/// <summary>The collection's hint, "Find this cat's card!": shown with a soft sound for a few seconds at each press on a locked slot.</summary>
public sealed class CollectionHint : Component
{
    /// <summary>Seconds the hint stays before it fades.</summary>
    public const float StaySeconds = 2.5f;

    const float Fade = 0.25f;

    UiGroup group = null!;
    AudioSource sound = null!;
    float shownFor = -1f;

    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        sound = Object.Require<AudioSource>();
        group.Set(0f, false);
    }

    /// <summary>Shows the hint, or keeps it up longer when it is showing.</summary>
    public void Show()
    {
        group.FadeTo(1f, Fade);
        sound.Play();
        shownFor = 0f;
    }

    protected override void OnUpdate()
    {
        if (shownFor < 0f || (shownFor += DeltaTime) < StaySeconds) return;
        shownFor = -1f;
        group.FadeTo(0f, Fade);
    }
}
