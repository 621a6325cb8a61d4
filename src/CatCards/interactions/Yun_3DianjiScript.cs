using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Interactions;

/// <summary>A cloud that flips over on a tap to show its cat, with the cat's own sound, and flips back when the cat is done.</summary>
public sealed class Yun_3DianjiScript : CloudTap
{
    static readonly Vector3 Closed = new(-90, 0, 0), Open = new(-90, 0, 180);

    /// <summary>The hidden cat.</summary>
    public Animator maoAni = null!;

    /// <summary>The cloud model that flips over.</summary>
    public SceneObject yun = null!;

    /// <summary>The cat's sound, started by a tap.</summary>
    public AudioSource catAudio = null!;

    /// <inheritdoc/>
    protected override void Reveal()
    {
        maoAni.Object.SetActive(true);
        Flip(Open);
        catAudio.Play();
    }

    /// <summary>Flips the cloud back; the cat's clip calls this through its close receiver.</summary>
    public void Close() => Flip(Closed);

    /// <inheritdoc/>
    protected override void Hide()
    {
        maoAni.Object.SetActive(false);
        yun.LocalRotation = CardFrame.LocalRotation(yun, Closed);
    }

    // The flip lasts 80 frames at the frame rate of the moment.
    void Flip(Vector3 to) => yun.RotateLocalTo(CardFrame.LocalRotation(yun, to), 80f * DeltaTime);
}
