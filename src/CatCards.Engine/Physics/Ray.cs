using System.Numerics;

namespace CatCards.Engine.Physics;

/// <summary>A half-line from <paramref name="Origin"/> along the unit vector <paramref name="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at <paramref name="distance"/> along the ray.</summary>
    public Vector3 At(float distance) => Origin + Direction * distance;
}
