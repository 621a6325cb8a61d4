using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Interactions;

/// <summary>
/// Makes its object's colour pulse without end once it is shown: to <see cref="color"/> and back, each way in
/// <see cref="timer"/> seconds. A new activation stops the previous pulse first, so that the pulses of a card found
/// again and again do not pile up, each starting from wherever the last one had got to.
/// </summary>
public sealed class DianScript : Component
{
    /// <summary>The colour the pulse reaches.</summary>
    public Color color;

    /// <summary>Seconds of one pass.</summary>
    public float timer = 1f;

    MeshRenderer meshRenderer = null!;
    Color rest;
    TweenHandle pulse;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        meshRenderer = Object.Require<MeshRenderer>();
        rest = meshRenderer.Material.Color;
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        pulse.Kill();
        meshRenderer.Material.Color = rest;
        pulse = meshRenderer.Material.ColorTo(Object, "_Color", color, timer).SetLoops(-1, LoopType.Yoyo);
    }
}
