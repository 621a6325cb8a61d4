using CatCards.AR;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;

namespace CatCards.Interactions;

/// <summary>A sound button on a card: a sound as it is pressed, another as the press ends, and the hint label closes.</summary>
public sealed class DianJi6Script : Component, IPressHandler
{
    /// <summary>Played when the button is pressed.</summary>
    public AudioSource buttonAudio = null!;

    /// <summary>Played when the press ends, wherever the pointer is.</summary>
    public AudioSource yunYinAudio = null!;

    /// <summary>The card hint label.</summary>
    public TiShiWenZi tiShiWenZi = null!;

    /// <inheritdoc/>
    public void OnPress()
    {
        buttonAudio.Play();
        tiShiWenZi.CloseImage();
    }

    /// <inheritdoc/>
    public void OnRelease() => yunYinAudio.Play();
}
