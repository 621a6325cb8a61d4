using CatCards.Engine.Animation;
using CatCards.Engine.Rendering;

namespace CatCards.Interactions;

/// <summary>A cloud whose tap shows its cat with a burst of sparkles.</summary>
public sealed class Yun_2DianjiScript : CloudTap
{
    /// <summary>The hidden cat.</summary>
    public Animator maoAni = null!;

    /// <summary>The sparkles of a tap.</summary>
    public ParticleSystem particle = null!;

    /// <inheritdoc/>
    protected override void Reveal()
    {
        maoAni.Object.SetActive(true);
        particle.Play();
    }

    /// <inheritdoc/>
    protected override void Hide() => maoAni.Object.SetActive(false);
}
