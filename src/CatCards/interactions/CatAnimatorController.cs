using CatCards.Engine.Core;

namespace CatCards.Interactions;

/// <summary>On a hidden cat: its clip's last event hides it, so its cloud can show it afresh.</summary>
public sealed class CatAnimatorController : Component
{
    /// <summary>Animation event: hides the cat.</summary>
    public void CloseAnimator() => Object.SetActive(false);
}
