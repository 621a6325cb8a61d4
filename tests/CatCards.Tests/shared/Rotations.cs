using System.Numerics;

namespace CatCards.Tests.Shared;

/// <summary>How far apart two rotations are.</summary>
static class Rotations
{
    /// <summary>The angle of the smallest turn from one rotation to the other, in degrees.</summary>
    public static float DegreesBetween(Quaternion a, Quaternion b) =>
        MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 360f / MathF.PI;
}
