using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Interactions;

/// <summary>On a hidden cat: at the end of its clip it vanishes in a puff.</summary>
public sealed class CatAnimatorParticleController : Component
{
    /// <summary>The puff, on an object beside the cat so that it stays visible when the cat goes.</summary>
    public ParticleSystem particle = null!;

    /// <summary>Animation event: the puff, then the cat is hidden.</summary>
    public void CloseAnimator()
    {
        particle.Play();
        Object.SetActive(false);
    }
}
