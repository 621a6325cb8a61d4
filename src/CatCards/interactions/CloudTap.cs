using System.Numerics;
using CatCards.AR;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;

namespace CatCards.Interactions;

/// <summary>
/// What every cloud shares: a press sounds at once, and a release within 10 window pixels of the press is a
/// cloud tap that shows what the cloud hides; a longer move (a drag) shows nothing. Activation and deactivation
/// hide it all again.
/// </summary>
public abstract class CloudTap : Component, IPressHandler
{
    /// <summary>The farthest, in window pixels, a release may lie from its press and still be a tap.</summary>
    public const float TapRadius = 10f;

    /// <summary>Pointer position at the last press on the cloud, in window pixels.</summary>
    protected Vector3 startPos;

    /// <summary>The press sound.</summary>
    public AudioSource audio = null!;

    /// <summary>The card hint label, closed by a tap.</summary>
    public TiShiWenZi tiShiWenZi = null!;

    /// <inheritdoc/>
    public void OnPress()
    {
        startPos = new Vector3(Input.PointerPosition, 0f);
        audio.Play();
    }

    /// <inheritdoc/>
    public void OnRelease()
    {
        if (Vector3.Distance(new Vector3(Input.PointerPosition, 0f), startPos) > TapRadius) return;
        Reveal();
        tiShiWenZi.CloseImage();
    }

    /// <summary>Shows what the cloud hides.</summary>
    protected abstract void Reveal();

    /// <summary>Hides it again.</summary>
    protected abstract void Hide();

    /// <inheritdoc/>
    protected override void OnActivate() => Hide();

    /// <inheritdoc/>
    protected override void OnDeactivate() => Hide();
}
