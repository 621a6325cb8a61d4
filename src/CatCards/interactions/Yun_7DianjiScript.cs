using CatCards.Engine.Animation;

namespace CatCards.Interactions;

/// <summary>A cloud whose tap shows its cat.</summary>
public sealed class Yun_7DianjiScript : CloudTap
{
    /// <summary>The hidden cat.</summary>
    public Animator maoAni = null!;

    /// <inheritdoc/>
    protected override void Reveal() => maoAni.Object.SetActive(true);

    /// <inheritdoc/>
    protected override void Hide() => maoAni.Object.SetActive(false);
}
