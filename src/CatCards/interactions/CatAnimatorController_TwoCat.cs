using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Interactions;

/// <summary>On each of two cats behind one cloud: its clip sings with its own sound and hides it at the end.</summary>
public sealed class CatAnimatorController_TwoCat : Component
{
    AudioSource audio = null!;

    /// <inheritdoc/>
    protected override void OnCreate() => audio = Object.Require<AudioSource>();

    /// <summary>Animation event: hides the cat.</summary>
    public void CloseAnimator() => Object.SetActive(false);

    /// <summary>Animation event: the cat's sound.</summary>
    public void PlayAudio() => audio.Play();
}
