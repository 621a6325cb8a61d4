using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;

namespace CatCards.Shared;

/// <summary>Grows its object from nothing to its built size each time it is shown, with a little overshoot.</summary>
public sealed class PopIn : Component
{
    Vector3 size;

    protected override void OnCreate() => size = Object.LocalScale;

    protected override void OnActivate()
    {
        Object.LocalScale = Vector3.Zero;
        Object.ScaleTo(size, 0.6f).SetEase(Engine.Tweening.Ease.OutBack);
    }
}
