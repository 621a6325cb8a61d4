using System.Numerics;
using System.Runtime.InteropServices;

namespace CatCards.Engine.Rendering;

/// <summary>
/// Triangles of a <see cref="Mesh"/> in local space: positions, unit normals, optional vertex colours and indices
/// (three per triangle, counter-clockwise seen from outside in a right-handed frame). Renderers upload them once per
/// distinct mesh; vertex colours multiply the material's colour.
/// </summary>
public sealed class MeshGeometry
{
    internal const int Segments = 16;
    const int CoarseSegments = 8;
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<ushort> indices = [];
    readonly List<Color> colors = [];

    /// <summary>The vertex positions.</summary>
    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>The vertex normals.</summary>
    public IReadOnlyList<Vector3> Normals => normals;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<ushort> Indices => indices;

    /// <summary>One colour per vertex, or none when the material's colour alone paints the mesh.</summary>
    public IReadOnlyList<Color> Colors => colors;

    /// <summary><see cref="Positions"/> as a span, for loops that run every frame.</summary>
    public ReadOnlySpan<Vector3> PositionSpan => CollectionsMarshal.AsSpan(positions);

    /// <summary><see cref="Normals"/> as a span.</summary>
    public ReadOnlySpan<Vector3> NormalSpan => CollectionsMarshal.AsSpan(normals);

    /// <summary><see cref="Indices"/> as a span.</summary>
    public ReadOnlySpan<ushort> IndexSpan => CollectionsMarshal.AsSpan(indices);

    /// <summary><see cref="Colors"/> as a span.</summary>
    public ReadOnlySpan<Color> ColorSpan => CollectionsMarshal.AsSpan(colors);

    /// <summary>Geometry from finished lists; <paramref name="colors"/> is empty or one per vertex.</summary>
    public static MeshGeometry From(IEnumerable<Vector3> positions, IEnumerable<Vector3> normals, IEnumerable<Color> colors, IEnumerable<ushort> indices)
    {
        var g = new MeshGeometry();
        g.positions.AddRange(positions);
        g.normals.AddRange(normals);
        g.colors.AddRange(colors);
        g.indices.AddRange(indices);
        if (g.normals.Count != g.positions.Count || (g.colors.Count != 0 && g.colors.Count != g.positions.Count) || g.indices.Count % 3 != 0)
            throw new ArgumentException("Normals and colours must match the positions one to one, indices come in threes.");
        foreach (var i in g.indices)
            if (i >= g.positions.Count) throw new ArgumentException($"Index {i} is past the {g.positions.Count} vertices.");
        return g;
    }

    /// <summary>Builds the triangles of <paramref name="mesh"/>; a custom mesh hands back its own geometry.</summary>
    public static MeshGeometry Build(Mesh mesh)
    {
        if (mesh.Geometry is { } own) return own;
        var g = new MeshGeometry();
        var s = mesh.Size;
        int n = mesh.Coarse ? CoarseSegments : Segments;
        switch (mesh.Shape)
        {
            case MeshShape.Box: g.AddBox(s / 2f); break;
            case MeshShape.Sphere: g.AddLathe(RoundProfile(s.X, 0f, n / 2), n); break;
            case MeshShape.Cylinder: g.AddLathe([(0f, -s.Y / 2, 0f, -1f), (s.X, -s.Y / 2, 0f, -1f), (s.X, -s.Y / 2, 1f, 0f), (s.X, s.Y / 2, 1f, 0f), (s.X, s.Y / 2, 0f, 1f), (0f, s.Y / 2, 0f, 1f)], n); break;
            case MeshShape.Cone: g.AddCone(s.X, s.Y, n); break;
            case MeshShape.Capsule: g.AddLathe(RoundProfile(s.X, MathF.Max(0f, s.Y / 2 - s.X), n / 2), n); break;
            case MeshShape.Torus: g.AddTorus(s.X, s.Y, n); break;
        }
        return g;
    }

    // A profile is a list of (radius, height, normal radius, normal height) from the bottom up, turned around Y.
    // A capsule is a sphere cut at its equator with the halves pulled apart by the stretch.
    static List<(float r, float y, float nr, float ny)> RoundProfile(float radius, float halfStretch, int rings)
    {
        var profile = new List<(float, float, float, float)>();
        for (int i = 0; i <= rings; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / rings;
            float nr = MathF.Cos(a), ny = MathF.Sin(a);
            if (2 * i == rings) profile.Add((radius * nr, -halfStretch, nr, ny));
            profile.Add((radius * nr, radius * ny + (2 * i < rings ? -halfStretch : halfStretch), nr, ny));
        }
        return profile;
    }

    void AddLathe(List<(float r, float y, float nr, float ny)> profile, int segments)
    {
        int start = positions.Count;
        foreach (var (r, y, nr, ny) in profile)
            for (int j = 0; j <= segments; j++)
            {
                float a = MathF.Tau * j / segments;
                float c = MathF.Cos(a), sn = MathF.Sin(a);
                positions.Add(new Vector3(r * c, y, r * sn));
                normals.Add(Vector3.Normalize(new Vector3(nr * c, ny, nr * sn) + new Vector3(0, 1e-9f, 0)));
            }
        int row = segments + 1;
        for (int i = 0; i < profile.Count - 1; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = start + i * row + j, b = a + row;
                Triangle(a, b, a + 1);
                Triangle(a + 1, b, b + 1);
            }
    }

    void AddCone(float radius, float height, int segments)
    {
        float slant = MathF.Sqrt(radius * radius + height * height);
        float nr = height / slant, ny = radius / slant;
        AddLathe([(0f, -height / 2, 0f, -1f), (radius, -height / 2, 0f, -1f), (radius, -height / 2, nr, ny), (0f, height / 2, nr, ny)], segments);
    }

    void AddTorus(float ring, float tube, int segments)
    {
        int start = positions.Count;
        int sides = segments / 2;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var centre = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            for (int j = 0; j <= sides; j++)
            {
                float b = MathF.Tau * j / sides;
                var n = centre * MathF.Cos(b) + Vector3.UnitZ * MathF.Sin(b);
                positions.Add(centre * ring + n * tube);
                normals.Add(n);
            }
        }
        int row = sides + 1;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = start + i * row + j, b = a + row;
                Triangle(a, b, a + 1);
                Triangle(a + 1, b, b + 1);
            }
    }

    void AddBox(Vector3 h)
    {
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int start = positions.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((n + u * su + v * sv) * h);
                normals.Add(n);
            }
            Triangle(start, start + 1, start + 2);
            Triangle(start, start + 2, start + 3);
        }
    }

    void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
