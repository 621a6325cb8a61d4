using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>
/// On a story's portal: a shimmer as the portal starts to open from nothing (a cat is on its way in or out) and a
/// softer one as it starts to close. It follows the portal's own size, which every story tweens, so that each
/// story sounds at its arrival and its exit without a cue of its own; a portal put back to nothing at once, as a
/// story's reset does, makes no sound.
/// </summary>
public sealed class PortalSound : Component
{
    /// <summary>The clip played as the portal opens.</summary>
    public SoundClip opening = null!;

    /// <summary>The clip played as the portal closes.</summary>
    public SoundClip closing = null!;

    AudioSource audio = null!;
    float last;
    bool shrinking;

    protected override void OnCreate() => audio = Object.Require<AudioSource>();

    protected override void OnActivate()
    {
        last = Object.LocalScale.X;
        shrinking = false;
    }

    protected override void OnUpdate()
    {
        float size = Object.LocalScale.X;
        if (last <= 0f && size > 0f) Play(opening);
        // Only a gradual close: a drop to nothing in one frame is a reset.
        else if (size < last && size > 0f && !shrinking) Play(closing);
        shrinking = size < last;
        last = size;
    }

    void Play(SoundClip clip)
    {
        audio.Clip = clip;
        audio.Play();
    }
}
