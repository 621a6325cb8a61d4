using CatCards.Engine.Core;
using CatCards.Engine.Tweening;

namespace CatCards.Props;

/// <summary>
/// The bobber: from its creation on, swings one coordinate out by <see cref="moveValue"/> and back, for ever. The
/// coordinate is its parent's, so that the bob goes along the card's up (or across it) wherever the card lies.
/// </summary>
public sealed class LunZiFenScript : Component
{
    /// <summary>How far it swings, in its parent's units.</summary>
    public float moveValue;

    /// <summary>Seconds one swing out (or back) lasts.</summary>
    public float speed = 1f;

    /// <summary>True to bob up and down (y), false to sway sideways (x).</summary>
    public bool isUnDown = true;

    protected override void OnCreate()
    {
        int axis = isUnDown ? 1 : 0;
        float from = isUnDown ? Object.LocalPosition.Y : Object.LocalPosition.X;
        Object.MoveLocalCoordinateTo(axis, from + moveValue, speed).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
