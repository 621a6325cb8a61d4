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

    /// <summary>
    /// A closed box of <paramref name="size"/> about the origin whose edges and corners are cut off
    /// <paramref name="bevel"/> deep (6 faces, 12 edge strips and 8 corner triangles, 44 triangles). Its faces keep
    /// their flat normals, and as no two of its vertices share a place its outline hull closes round the corners,
    /// which a plain box's does not: a box prop drawn with one takes an outline like the round props.
    /// </summary>
    public static Mesh SoftBox(Vector3 size, float bevel)
    {
        var half = size / 2;
        if (bevel <= 0f || bevel >= MathF.Min(half.X, MathF.Min(half.Y, half.Z))) throw new ArgumentOutOfRangeException(nameof(bevel), "A bevel must be under half the box's thinnest side.");
        var inner = half - new Vector3(bevel);
        // Vertex (axis, side, u, v): on the face across axis at side ±1, at the corner ±1, ±1 of its other two axes.
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int axis = 0; axis < 3; axis++)
            foreach (int side in Signs)
                foreach (int u in Signs)
                    foreach (int v in Signs)
                    {
                        var normal = Axis(axis) * side;
                        positions.Add(normal * half + Axis((axis + 1) % 3) * u * inner + Axis((axis + 2) % 3) * v * inner);
                        normals.Add(normal);
                    }
        int At(int axis, int side, int u, int v) => ((axis * 2 + (side + 1) / 2) * 2 + (u + 1) / 2) * 2 + (v + 1) / 2;
        // The corner of face (axis, side) at the signs s of the three axes.
        int Corner(int axis, Vector3 s) => At(axis, (int)Component(s, axis), (int)Component(s, (axis + 1) % 3), (int)Component(s, (axis + 2) % 3));

        var indices = new List<ushort>();
        void Triangle(int a, int b, int c)
        {
            // Counter-clockwise seen from outside; every piece of a convex solid faces away from its centre.
            var (pa, pb, pc) = (positions[a], positions[b], positions[c]);
            bool outwards = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), pa + pb + pc) > 0f;
            indices.AddRange(outwards ? [(ushort)a, (ushort)b, (ushort)c] : [(ushort)a, (ushort)c, (ushort)b]);
        }
        void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }
        for (int axis = 0; axis < 3; axis++)
            foreach (int side in Signs)
            {
                Quad(At(axis, side, -1, -1), At(axis, side, 1, -1), At(axis, side, 1, 1), At(axis, side, -1, 1));
                // The strips to the faces across the next axis, each strip once.
                int next = (axis + 1) % 3, along = (axis + 2) % 3;
                foreach (int nextSide in Signs)
                {
                    var low = Axis(axis) * side + Axis(next) * nextSide - Axis(along);
                    var high = low + 2 * Axis(along);
                    Quad(Corner(axis, low), Corner(axis, high), Corner(next, high), Corner(next, low));
                }
            }
        foreach (int x in Signs)
            foreach (int y in Signs)
                foreach (int z in Signs)
                {
                    var s = new Vector3(x, y, z);
                    Triangle(Corner(0, s), Corner(1, s), Corner(2, s));
                }
        return Mesh.Of(MeshGeometry.From(positions, normals, [], indices));
    }

    static readonly int[] Signs = [-1, 1];

    static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
