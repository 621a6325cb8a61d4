/*
 * Casts a ray from the pointer each frame and shifts the tagged cloud it hits; no drag is
 * remembered, so a cloud the finger slips off stops.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;

namespace CatCards.Interactions;

/// <summary>Drags the clouds tagged "MoveYun" with one finger, in their parent's x/y plane.</summary>
public sealed class YunController : Component
{
    const float MaxDistance = 100f, UnitsPerPixel = 0.0042f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Input.TouchCount != 1) return;
        if (Engine.Physics.Physics.MainCamera(Scene) is not { } camera) return;
        if (Engine.Physics.Physics.Raycast(camera, Input.PointerPosition, MaxDistance) is not { } hit) return;
        var touch = Input.GetTouch(0);
        if (hit.Collider.Object.Tag != "MoveYun" || touch.Phase != TouchPhase.Moved) return;
        // A 100-pixel move shifts the cloud 0.42 local units, whatever its distance from the
        // camera.
        hit.Collider.Object.LocalPosition += new Vector3(touch.DeltaPosition.X, touch.DeltaPosition.Y, 0f) * UnitsPerPixel;
    }
}
