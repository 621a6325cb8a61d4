using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;

namespace CatCards.Shared;

/// <summary>
/// Turns a waiting cat towards the main camera: while the animator on its object idles, the object eases round its
/// own up axis until its front faces the camera, at most <see cref="MaxTurn"/> degrees either way of where it was
/// built facing; in any other state it eases back, so the clips' own turns (to the tower, a spin) keep their aim.
/// The turn is laid over the object's rotation as a change it takes back, so whatever else turns the object still does.
/// </summary>
public sealed class FaceTheCamera : Component
{
    /// <summary>The most the cat turns from its built heading, in degrees.</summary>
    public const float MaxTurn = 60f;

    /// <summary>How quickly the turn closes on its aim, per second: about two thirds of the way in a third of a second.</summary>
    public const float Rate = 3f;

    Animator? animator;
    float turn;

    /// <summary>How far the cat is turned from its built heading now, in degrees (positive towards its +X side).</summary>
    public float Turn => turn;

    /// <inheritdoc/>
    protected override void OnStart() => animator = Object.GetComponent<Animator>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        float aim = 0f;
        if ((animator == null || animator.IsInState("Idle")) && Physics.MainCamera(Scene) is { } camera)
        {
            var seen = Object.InverseTransformPoint(camera.Object.Position);
            if (seen.X * seen.X + seen.Z * seen.Z > 1e-8f)
                aim = Math.Clamp(turn + MathF.Atan2(seen.X, seen.Z) * 180f / MathF.PI, -MaxTurn, MaxTurn);
        }
        float next = turn + (aim - turn) * (1f - MathF.Exp(-Rate * DeltaTime));
        Object.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, (next - turn) * MathF.PI / 180f);
        turn = next;
    }
}
