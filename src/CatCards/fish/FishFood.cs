using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.Fish;

/// <summary>
/// On the shoal: a tap on the tank drops a pinch of food at the top of the water above the tapped point, inside the
/// fish's box. It sinks slowly; the fish within reach turn to it, and from the first bite it is eaten up in a few
/// seconds. Uneaten food dissolves after a while. A new tap drops a new pinch in place of the old one.
/// </summary>
public sealed class FishFood : Component, IPressHandler
{
    /// <summary>How far a fish notices the food, in the shoal's units.</summary>
    public const float Reach = 14f;

    /// <summary>How close a fish must come to take a bite.</summary>
    public const float BiteRadius = 1.5f;

    /// <summary>Seconds from the first bite until the food is gone.</summary>
    public const float EatTime = 2.5f;

    /// <summary>Seconds an untouched pinch lasts.</summary>
    public const float Life = 8f;

    // The pull toward the food, added to a fish's steering once a frame: stronger than the flocking's 1.8 at most.
    const float PullWeight = 2.4f;
    const float SinkSpeed = 1.2f;

    /// <summary>The pinch of food that shows where it is; hidden while there is none.</summary>
    public SceneObject Pinch { get; set; } = null!;

    /// <summary>The fish's box; the food stays inside it so that every fish can reach it.</summary>
    public SceneObject Bounds { get; set; } = null!;

    /// <summary>True while food is in the water.</summary>
    public bool HasFood { get; private set; }

    /// <summary>Where the food is, in the shoal's space.</summary>
    public Vector3 Position { get; private set; }

    App app = null!;
    AudioSource? plop;
    float age, eating = -1f, floor;
    Vector3 pinchScale;

    protected override void OnCreate()
    {
        app = Object.Require<App>();
        plop = Object.GetComponent<AudioSource>();
        pinchScale = Pinch.LocalScale;
    }

    protected override void OnDeactivate() => Clear();

    /// <summary>A tap on the tank: a new pinch above the tapped point.</summary>
    public void OnPress()
    {
        if (Physics.MainCamera(Scene) is not { } camera || Physics.Raycast(camera, Input.PointerPosition, camera.Far) is not { } hit) return;
        var c = Object.InverseTransformPoint(Bounds.Position);
        // A fish's length inside the faces, so that the food never lures a fish into turning back.
        var half = Bounds.LocalScale / 2f - new Vector3(2f);
        var at = Object.InverseTransformPoint(hit.Point);
        Position = new Vector3(Math.Clamp(at.X, c.X - half.X, c.X + half.X), c.Y + half.Y, Math.Clamp(at.Z, c.Z - half.Z, c.Z + half.Z));
        floor = c.Y - half.Y;
        HasFood = true;
        age = 0f;
        eating = -1f;
        Pinch.SetActive(true);
        Pinch.LocalScale = pinchScale;
        plop?.Play();
        Place();
    }

    /// <summary>The pull toward the food for a fish at <paramref name="position"/> in the shoal's space: none beyond reach or without food.</summary>
    public Vector3 Pull(Vector3 position)
    {
        if (!HasFood) return Vector3.Zero;
        var d = Position - position;
        float q = d.LengthSquared();
        return q > 0f && q < Reach * Reach ? d / MathF.Sqrt(q) * PullWeight : Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (!HasFood) return;
        age += DeltaTime;
        Position = Position with { Y = MathF.Max(floor, Position.Y - SinkSpeed * DeltaTime) };
        if (eating < 0f && AFishIsBiting()) eating = 0f;
        if (eating >= 0f) eating += DeltaTime;
        float left = eating >= 0f ? 1f - eating / EatTime : 1f - MathF.Max(0f, age - (Life - 1f));
        if (left <= 0f)
        {
            Clear();
            return;
        }
        Pinch.LocalScale = pinchScale * left;
        Place();
    }

    // An index loop over the flock: this runs every frame while there is food.
    bool AFishIsBiting()
    {
        var flock = app.theFlock;
        for (int i = 0; i < flock.Count; i++)
            if ((flock[i].Object.LocalPosition - Position).LengthSquared() < BiteRadius * BiteRadius) return true;
        return false;
    }

    void Place() => Pinch.Position = Object.TransformPoint(Position);

    void Clear()
    {
        HasFood = false;
        Pinch.SetActive(false);
    }
}
