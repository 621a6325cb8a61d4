using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Mathematics;

namespace CatCards.Fish;

/// <summary>
/// One fish of the shoal. Every frame it steers by separation, cohesion and alignment against the fish within a
/// fixed radius, caps its speed, swims and faces where it goes; once it reaches a face of the bounds box it stops
/// flocking and turns back toward the box centre at a limited rate until it faces the centre again. While the shoal
/// has food in the water, a fish within reach of it is pulled toward it as well (<see cref="FishFood"/>).
/// Placements are the fish's own local ones: the shoal swims in its parent's space, the spawner's.
/// </summary>
public sealed class Entity : Component
{
    readonly float mRadiusSquared = 5f;
    public int mID;
    public SceneObject? shoalBounds;
    App? app;
    FishFood? food;
    Vector3 velocity;
    readonly float maxVelocity = 10f;
    public bool turning;

    public int ID => mID;

    public void SetID(int ID) => mID = ID;

    public SceneObject? ShoalBounds => shoalBounds;

    public void SetShoalBounds(SceneObject cube) => shoalBounds = cube;

    /// <summary>The fish's forward axis in the shoal's space.</summary>
    internal Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Object.LocalRotation);

    protected override void OnStart()
    {
        app = Object.GetComponentInParent<App>();
        food = Object.GetComponentInParent<FishFood>();
        velocity = ClampLength(Forward * 2f, maxVelocity);
        turning = false;
    }

    protected override void OnUpdate()
    {
        if (!turning)
        {
            // The steering is added once a frame, not scaled by the frame time.
            velocity += FlockingBehaviour();
            if (food != null) velocity += food.Pull(Object.LocalPosition);
            velocity = ClampLength(velocity, maxVelocity);
            Swim();
        }
        Reposition();
    }

    Vector3 FlockingBehaviour()
    {
        if (app == null) return Vector3.Zero;
        var separation = Vector3.Zero;
        var alignment = Vector3.Zero;
        var cohesion = Vector3.Zero;
        int count = 0;
        var own = Object.LocalPosition;
        var flock = app.theFlock;
        for (int i = 0; i < flock.Count; i++)
        {
            var other = flock[i];
            if (other.mID == mID) continue;
            var otherPosition = other.Object.LocalPosition;
            float q = (own - otherPosition).LengthSquared();
            if (q <= 0f || q >= mRadiusSquared) continue;
            separation += otherPosition - own;
            alignment += other.Forward;
            cohesion += otherPosition;
            count++;
        }
        if (count == 0) return Vector3.Zero;
        separation = -(separation / count);
        alignment /= count;
        cohesion = cohesion / count - own;
        return Normalised(separation) * app.separationWeight
            + Normalised(cohesion) * app.cohesionWeight
            + Normalised(alignment) * app.alignmentWeight;
    }

    void Reposition()
    {
        if (shoalBounds == null) return;
        var p = Object.LocalPosition;
        var c = Object.Parent?.InverseTransformPoint(shoalBounds.Position) ?? shoalBounds.Position;
        var half = shoalBounds.LocalScale * 0.5f;
        // Only ever sets the flag: a fish on a face counts as outside.
        if (p.X >= c.X + half.X || p.X <= c.X - half.X) turning = true;
        if (p.Y >= c.Y + half.Y || p.Y <= c.Y - half.Y) turning = true;
        if (p.Z >= c.Z + half.Z || p.Z <= c.Z - half.Z) turning = true;
        if (IsLookingAtObject(Object, c, 20f))
        {
            turning = false;
            return;
        }
        if (!turning) return;
        var toCentre = c - p;
        if (toCentre != Vector3.Zero)
            Object.LocalRotation = Orientation.RotateTowards(Object.LocalRotation, Orientation.Look(toCentre, Vector3.UnitY), 30f * DeltaTime);
        velocity = ClampLength(Forward, maxVelocity);
        Swim();
    }

    bool IsLookingAtObject(SceneObject looker, Vector3 targetPos, float FOVAngle)
    {
        float fov = MathF.Min(FOVAngle, 359.9999f);
        var dir = Normalised(targetPos - looker.LocalPosition);
        var forward = Vector3.Transform(Vector3.UnitZ, looker.LocalRotation);
        return (1f - Vector3.Dot(forward, dir)) * 90f <= fov * 0.5f;
    }

    // Moves by the velocity and faces along it; a fish that has come to a stop keeps its heading.
    void Swim()
    {
        Object.LocalPosition += velocity * DeltaTime;
        if (velocity != Vector3.Zero) Object.LocalRotation = Orientation.Look(velocity, Vector3.UnitY);
    }

    static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length > 0f ? v / length : Vector3.Zero;
    }

    static Vector3 ClampLength(Vector3 v, float max)
    {
        float squared = v.LengthSquared();
        return squared > max * max ? v / MathF.Sqrt(squared) * max : v;
    }
}
