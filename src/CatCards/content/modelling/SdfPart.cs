using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// One rounded primitive of a sculpture: an ellipsoid (optionally turned) or a capsule whose radius runs from one end
/// to the other, with its colour and how softly it melts into the parts before it.
/// </summary>
public readonly record struct SdfPart
{
    /// <summary>True for an ellipsoid, false for a tapered capsule.</summary>
    public bool IsEllipsoid { get; init; }

    /// <summary>The ellipsoid's centre, or the capsule's first end.</summary>
    public Vector3 A { get; init; }

    /// <summary>The capsule's second end; unused by an ellipsoid.</summary>
    public Vector3 B { get; init; }

    /// <summary>The ellipsoid's radii along its own axes; the capsule's radius at A (X) and at B (Y).</summary>
    public Vector3 Radii { get; init; }

    /// <summary>The ellipsoid's turn; identity for none.</summary>
    public Quaternion Turn { get; init; }

    /// <summary>The colour the part paints where it is the nearest surface.</summary>
    public Color Color { get; init; }

    /// <summary>The width over which the part melts into the parts before it; 0 for a hard join.</summary>
    public float Blend { get; init; }

    /// <summary>The largest distance from <see cref="A"/> that the part's surface reaches, for bounds.</summary>
    public float Reach => IsEllipsoid ? MathF.Max(Radii.X, MathF.Max(Radii.Y, Radii.Z)) : MathF.Max(Radii.X, Radii.Y);

    /// <summary>Smallest corner of a box holding the part.</summary>
    public Vector3 Min => Vector3.Min(A, IsEllipsoid ? A : B) - new Vector3(Reach);

    /// <summary>Largest corner of a box holding the part.</summary>
    public Vector3 Max => Vector3.Max(A, IsEllipsoid ? A : B) + new Vector3(Reach);

    /// <summary>An ellipsoid at <paramref name="centre"/> with <paramref name="radii"/>, turned by <paramref name="euler"/> degrees.</summary>
    public static SdfPart Ellipsoid(Vector3 centre, Vector3 radii, Color color, float blend, Vector3 euler = default) => new()
    {
        IsEllipsoid = true, A = centre, Radii = radii, Color = color, Blend = blend,
        Turn = Quaternion.CreateFromYawPitchRoll(euler.Y * MathF.PI / 180f, euler.X * MathF.PI / 180f, euler.Z * MathF.PI / 180f),
    };

    /// <summary>A capsule from <paramref name="a"/> (radius <paramref name="ra"/>) to <paramref name="b"/> (radius <paramref name="rb"/>).</summary>
    public static SdfPart Capsule(Vector3 a, Vector3 b, float ra, float rb, Color color, float blend) => new()
    {
        A = a, B = b, Radii = new Vector3(ra, rb, 0), Color = color, Blend = blend, Turn = Quaternion.Identity,
    };

    /// <summary>The signed distance from <paramref name="p"/> to the surface: negative inside (close to exact near it).</summary>
    public float Distance(Vector3 p)
    {
        if (IsEllipsoid)
        {
            var q = Vector3.Transform(p - A, Quaternion.Conjugate(Turn));
            // The usual gradient-scaled estimate: exact on spheres, good near the surface of an ellipsoid.
            float k0 = (q / Radii).Length(), k1 = (q / (Radii * Radii)).Length();
            return k1 < 1e-12f ? -MathF.Min(Radii.X, MathF.Min(Radii.Y, Radii.Z)) : k0 * (k0 - 1f) / k1;
        }
        var pa = p - A;
        var ba = B - A;
        float h = Math.Clamp(Vector3.Dot(pa, ba) / MathF.Max(ba.LengthSquared(), 1e-12f), 0f, 1f);
        return (pa - ba * h).Length() - (Radii.X + (Radii.Y - Radii.X) * h);
    }
}
