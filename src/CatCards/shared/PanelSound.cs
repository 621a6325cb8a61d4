using CatCards.Engine.Audio;
using CatCards.Engine.Core;

namespace CatCards.Shared;

/// <summary>
/// On a panel's object: a soft sound as the panel opens and another as it closes, played by <see cref="PanelFade"/>.
/// Only a change sounds: a panel told to open while open, or to close while closed, stays silent.
/// </summary>
public sealed class PanelSound : Component
{
    /// <summary>The clip played as the panel opens.</summary>
    public SoundClip opening = null!;

    /// <summary>The clip played as the panel closes.</summary>
    public SoundClip closing = null!;

    AudioSource audio = null!;
    bool open;

    protected override void OnCreate() => audio = Object.Require<AudioSource>();

    /// <summary>The panel starts to open.</summary>
    public void Opened() => Change(true);

    /// <summary>The panel starts to close.</summary>
    public void Closed() => Change(false);

    void Change(bool opening)
    {
        if (open == opening) return;
        open = opening;
        audio.Clip = opening ? this.opening : closing;
        audio.Play();
    }
}
