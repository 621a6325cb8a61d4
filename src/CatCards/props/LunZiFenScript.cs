using CatCards.Engine.Core;
using CatCards.Engine.Tweening;

namespace CatCards.Props;

/// <summary>The bobber: from its creation on, swings one world coordinate out by <see cref="moveValue"/> and back, for ever.</summary>
public sealed class LunZiFenScript : Component
{
    /// <summary>How far it swings, in world units.</summary>
    public float moveValue;

    /// <summary>Seconds one swing out (or back) lasts.</summary>
    public float speed = 1f;

    /// <summary>True to bob up and down (y), false to sway sideways (x).</summary>
    public bool isUnDown = true;

    protected override void OnCreate()
    {
        int axis = isUnDown ? 1 : 0;
        float from = isUnDown ? Object.Position.Y : Object.Position.X;
        Object.MoveCoordinateTo(axis, from + moveValue, speed).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
