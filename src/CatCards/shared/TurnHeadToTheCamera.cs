using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;

namespace CatCards.Shared;

/// <summary>
/// Turns a story cat's head towards the main camera while the cat stands still mid-story (waiting, listening), by
/// at most <see cref="FaceTheCamera.MaxTurn"/> degrees either way of the story's own pose and at the same pace, its
/// chin lifted towards a camera above by at most <see cref="MaxLift"/>, and eases it back as soon as the cat walks or
/// turns, so that on a path it looks where it goes. It sits on the cat's skeleton root ("Bip001"), whose stillness it
/// judges, and turns the "Head" below it. The story's animator, on an object above, poses the head each frame: the
/// turn is laid over that pose once the animator has posed it, and taken back before the next frame's pose.
/// </summary>
public sealed class TurnHeadToTheCamera : Component
{
    /// <summary>The most the head lifts its chin towards a camera above, in degrees: enough that the eyes meet a webcam at 30°.</summary>
    public const float MaxLift = 20f;

    /// <summary>How long the cat must have stood still before it looks up, in seconds: a crouch before a pounce is shorter.</summary>
    public const float StillFor = 0.5f;

    // Slower than this (local units and degrees a second) counts as standing still.
    const float StillSpeed = 0.02f, StillTurnSpeed = 10f;

    Animator? animator;
    SceneObject head = null!;
    Vector3 lastPosition;
    Quaternion lastRotation;
    float still, turn, lift;
    Quaternion laid = Quaternion.Identity;

    /// <summary>How far the head is turned from the story's pose now, in degrees (positive towards the cat's +X side).</summary>
    public float Turn => turn;

    /// <summary>How far the head's chin is lifted from the story's pose now, in degrees.</summary>
    public float Lift => lift;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        head = Object.RequireChild("Head");
        for (var o = Object.Parent; o != null && animator == null; o = o.Parent) animator = o.GetComponent<Animator>();
        if (animator != null) animator.Posed += Lay;
        lastPosition = Object.LocalPosition;
        lastRotation = Object.LocalRotation;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // Taken back first: the animator may not pose the head this frame, and the turn must not add up.
        head.LocalRotation = Quaternion.Inverse(laid) * head.LocalRotation;
        laid = Quaternion.Identity;

        float dt = MathF.Max(DeltaTime, 1e-6f);
        float speed = Vector3.Distance(Object.LocalPosition, lastPosition) / dt;
        float turning = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Object.LocalRotation, lastRotation)), 0f, 1f)) * 180f / MathF.PI / dt;
        still = speed < StillSpeed && turning < StillTurnSpeed ? still + DeltaTime : 0f;
        lastPosition = Object.LocalPosition;
        lastRotation = Object.LocalRotation;

        float aim = 0f, aimLift = 0f;
        if (still >= StillFor && Physics.MainCamera(Scene) is { } camera)
        {
            var seen = Object.InverseTransformPoint(camera.Object.Position) - head.LocalPosition;
            float across = MathF.Sqrt(seen.X * seen.X + seen.Z * seen.Z);
            if (across > 1e-4f)
            {
                aim = Math.Clamp(MathF.Atan2(seen.X, seen.Z) * 180f / MathF.PI, -FaceTheCamera.MaxTurn, FaceTheCamera.MaxTurn);
                aimLift = Math.Clamp(MathF.Atan2(seen.Y, across) * 180f / MathF.PI, 0f, MaxLift);
            }
        }
        float ease = 1f - MathF.Exp(-FaceTheCamera.Rate * DeltaTime);
        turn += (aim - turn) * ease;
        lift += (aimLift - lift) * ease;
        if (animator == null) Lay();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (animator != null) animator.Posed -= Lay;
    }

    // A lift about the skeleton's side axis (a nod's axis, chin up), then a turn about its up axis, over whatever
    // pose the head has.
    void Lay()
    {
        if (MathF.Abs(turn) < 1e-3f && lift < 1e-3f) return;
        laid = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -lift * MathF.PI / 180f);
        head.LocalRotation = laid * head.LocalRotation;
    }
}
