using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// Solids of very few faces for things a few pixels big drawn by the hundred (a shoal's fish), where every face
/// is paid for hundreds of times a frame and a rounder one could not be seen.
/// </summary>
public static class Facets
{
    /// <summary>
    /// A closed ball of diameter 1 about the origin, poles on the Y axis, <paramref name="sides"/> faces round and
    /// <paramref name="rings"/> from pole to pole (2 x sides x (rings - 1) triangles), normals those of the round ball.
    /// </summary>
    public static Mesh Ball(int sides, int rings)
    {
        if (sides < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(sides), "A ball needs 3 sides and 2 rings at least.");
        var positions = new List<Vector3> { new(0, 0.5f, 0) };
        for (int ring = 1; ring < rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            for (int side = 0; side < sides; side++)
            {
                float around = MathF.Tau * side / sides;
                positions.Add(0.5f * new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), -MathF.Sin(polar) * MathF.Sin(around)));
            }
        }
        positions.Add(new Vector3(0, -0.5f, 0));
        int bottom = positions.Count - 1;
        int At(int ring, int side) => 1 + (ring - 1) * sides + side % sides;

        // Counter-clockwise seen from outside: the cross product of the first two edges points out.
        var indices = new List<ushort>();
        void Triangle(int a, int b, int c) => indices.AddRange([(ushort)a, (ushort)b, (ushort)c]);
        for (int side = 0; side < sides; side++)
        {
            Triangle(0, At(1, side), At(1, side + 1));
            for (int ring = 1; ring < rings - 1; ring++)
            {
                Triangle(At(ring, side), At(ring + 1, side), At(ring + 1, side + 1));
                Triangle(At(ring, side), At(ring + 1, side + 1), At(ring, side + 1));
            }
            Triangle(bottom, At(rings - 1, side + 1), At(rings - 1, side));
        }
        return Mesh.Of(MeshGeometry.From(positions, positions.Select(Vector3.Normalize), [], indices));
    }
}
