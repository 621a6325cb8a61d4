using System.Numerics;

namespace CatCards.Engine.Rendering;

/// <summary>One live particle of a particle system, in world space.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>How far through its life it is, 0 … 1.</summary>
    public readonly float Progress => Lifetime <= 0f ? 1f : Age / Lifetime;
}
