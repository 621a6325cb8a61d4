using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// Meshes a <see cref="Sculpture"/> by surface nets: the field is sampled on a grid a little larger than the solid,
/// every grid cell the surface passes through gets one vertex (the mean of its edge crossings), and every grid edge
/// the surface crosses gets a quad of the four cells around it. The result is closed, wound counter-clockwise
/// seen from outside like the engine's solids, with normals and colours taken from the field at each vertex.
/// </summary>
public static class SurfaceNets
{
    /// <summary>The most vertices one mesh may have (16-bit indices).</summary>
    public const int MaxVertices = ushort.MaxValue;

    static readonly (int a, int b)[] CellEdges = BuildCellEdges();

    /// <summary>Meshes <paramref name="sculpture"/> with grid cells of <paramref name="cell"/> units.</summary>
    public static MeshGeometry Mesh(Sculpture sculpture, float cell)
    {
        var (min, max) = sculpture.Bounds();
        var origin = min - new Vector3(2 * cell);
        int nx = (int)MathF.Ceiling((max.X - min.X) / cell) + 5;
        int ny = (int)MathF.Ceiling((max.Y - min.Y) / cell) + 5;
        int nz = (int)MathF.Ceiling((max.Z - min.Z) / cell) + 5;
        var field = Sample(sculpture, origin, cell, nx, ny, nz);
        int Index(int x, int y, int z) => (z * ny + y) * nx + x;
        Vector3 At(int x, int y, int z) => origin + new Vector3(x, y, z) * cell;

        var cellVertex = new int[nx * ny * nz];
        Array.Fill(cellVertex, -1);
        var positions = new List<Vector3>();
        Span<float> corner = stackalloc float[8];
        for (int z = 0; z < nz - 1; z++)
            for (int y = 0; y < ny - 1; y++)
                for (int x = 0; x < nx - 1; x++)
                {
                    int inside = 0;
                    for (int c = 0; c < 8; c++)
                    {
                        corner[c] = field[Index(x + (c & 1), y + ((c >> 1) & 1), z + ((c >> 2) & 1))];
                        if (corner[c] < 0f) inside++;
                    }
                    if (inside == 0 || inside == 8) continue;
                    var sum = Vector3.Zero;
                    int crossings = 0;
                    foreach (var (a, b) in CellEdges)
                    {
                        if (corner[a] < 0f == corner[b] < 0f) continue;
                        float t = corner[a] / (corner[a] - corner[b]);
                        sum += Vector3.Lerp(Corner(a), Corner(b), t);
                        crossings++;
                    }
                    if (positions.Count >= MaxVertices) throw new InvalidOperationException($"The sculpture needs more than {MaxVertices} vertices at cell {cell}.");
                    cellVertex[Index(x, y, z)] = positions.Count;
                    positions.Add(At(x, y, z) + sum / crossings * cell);
                }

        var indices = new List<ushort>();
        Span<int> quad = stackalloc int[4];
        for (int z = 1; z < nz - 1; z++)
            for (int y = 1; y < ny - 1; y++)
                for (int x = 1; x < nx - 1; x++)
                {
                    bool here = field[Index(x, y, z)] < 0f;
                    for (int axis = 0; axis < 3; axis++)
                    {
                        var step = Unit(axis);
                        if (here == field[Index(x + step.x, y + step.y, z + step.z)] < 0f) continue;
                        var u = Unit((axis + 1) % 3);
                        var v = Unit((axis + 2) % 3);
                        // The four cells around the edge, going round it counter-clockwise seen from its far end.
                        quad[0] = cellVertex[Index(x - u.x - v.x, y - u.y - v.y, z - u.z - v.z)];
                        quad[1] = cellVertex[Index(x - v.x, y - v.y, z - v.z)];
                        quad[2] = cellVertex[Index(x, y, z)];
                        quad[3] = cellVertex[Index(x - u.x, y - u.y, z - u.z)];
                        // Counter-clockwise seen from outside: as listed when the solid lies beyond the edge's far end.
                        if (!here) (quad[1], quad[3]) = (quad[3], quad[1]);
                        Triangle(indices, quad[0], quad[1], quad[2]);
                        Triangle(indices, quad[0], quad[2], quad[3]);
                    }
                }

        var normals = new Vector3[positions.Count];
        var colors = new Color[positions.Count];
        for (int i = 0; i < positions.Count; i++)
        {
            positions[i] = OntoSurface(sculpture, positions[i], cell);
            normals[i] = sculpture.NormalAt(positions[i], cell * 0.5f);
            colors[i] = sculpture.ColorAt(positions[i]);
        }
        return MeshGeometry.From(positions, normals, colors, indices);
    }

    // The mean of a cell's crossings lies off the true surface by up to a fraction of a cell, and on a thin round
    // part (a leg, a tail) those errors line up with the grid into dents and flats: a few steps down the field's
    // gradient put the vertex on the surface, never further than a cell from where it was.
    static Vector3 OntoSurface(Sculpture sculpture, Vector3 p, float cell)
    {
        var start = p;
        for (int step = 0; step < 2; step++)
            p -= sculpture.NormalAt(p, cell * 0.5f) * sculpture.Distance(p);
        var moved = p - start;
        return moved.LengthSquared() > cell * cell ? start + Vector3.Normalize(moved) * cell : p;
    }

    static float[] Sample(Sculpture sculpture, Vector3 origin, float cell, int nx, int ny, int nz)
    {
        var field = new float[nx * ny * nz];
        for (int z = 0; z < nz; z++)
            for (int y = 0; y < ny; y++)
                for (int x = 0; x < nx; x++)
                    field[(z * ny + y) * nx + x] = sculpture.Distance(origin + new Vector3(x, y, z) * cell);
        return field;
    }

    static void Triangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    static Vector3 Corner(int c) => new(c & 1, (c >> 1) & 1, (c >> 2) & 1);

    static (int x, int y, int z) Unit(int axis) => axis switch { 0 => (1, 0, 0), 1 => (0, 1, 0), _ => (0, 0, 1) };

    // The twelve edges of a cube cell as pairs of corner numbers (bit 0 x, bit 1 y, bit 2 z).
    static (int, int)[] BuildCellEdges()
    {
        var edges = new List<(int, int)>();
        for (int c = 0; c < 8; c++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((c & bit) == 0) edges.Add((c, c | bit));
        return [.. edges];
    }
}
