using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// Cuts a sculpted mesh along the borders of its sculpture's sharp marks (<see cref="Sculpture.Mark"/>): every
/// triangle a border crosses is split where the border meets its edges, and each vertex on a border is doubled, one
/// copy in each side's colour, so the colour changes on a line instead of fading across a triangle. Positions and
/// normals of the copies are the same, so the surface and its outline hull stay closed.
/// </summary>
public static class MarkBorders
{
    /// <summary>The most marks one sculpture may have.</summary>
    public const int MaxMarks = 64;

    /// <summary><paramref name="mesh"/>, meshed from <paramref name="sculpture"/>, cut along the borders of its marks.</summary>
    public static MeshGeometry Cut(MeshGeometry mesh, Sculpture sculpture)
    {
        var marks = sculpture.Marks;
        if (marks.Count == 0) return mesh;
        if (marks.Count > MaxMarks) throw new ArgumentException($"A sculpture may have at most {MaxMarks} marks.", nameof(sculpture));
        var cut = new Cutting(mesh);
        for (int i = 0; i < marks.Count; i++) cut.Along(marks[i], i);
        return cut.Coloured(sculpture);
    }

    sealed class Cutting(MeshGeometry mesh)
    {
        readonly List<Vector3> positions = [.. mesh.Positions];
        readonly List<Vector3> normals = [.. mesh.Normals];
        // Which marks' borders each vertex lies on, a bit a mark.
        readonly List<ulong> borders = [.. mesh.Positions.Select(_ => 0ul)];
        List<int> triangles = [.. mesh.Indices.Select(i => (int)i)];

        // Splits each triangle the mark's border crosses into three: the corner alone on its side, and the other two.
        public void Along(SdfPart mark, int number)
        {
            ulong bit = 1ul << number;
            var inside = positions.Select(p => mark.Distance(p) < 0f).ToList();
            var cuts = new Dictionary<(int, int), int>();
            var result = new List<int>(triangles.Count + triangles.Count / 4);

            int CutPoint(int u, int v)
            {
                var key = u < v ? (u, v) : (v, u);
                if (cuts.TryGetValue(key, out int at)) return at;
                float t = Crossing(mark, positions[u], positions[v], inside[u]);
                at = positions.Count;
                positions.Add(Vector3.Lerp(positions[u], positions[v], t));
                normals.Add(Vector3.Normalize(Vector3.Lerp(normals[u], normals[v], t)));
                // On an edge along another mark's border, the new vertex is on that border too.
                borders.Add(borders[u] & borders[v] | bit);
                inside.Add(false);
                cuts[key] = at;
                return at;
            }

            for (int f = 0; f < triangles.Count; f += 3)
            {
                int a = triangles[f], b = triangles[f + 1], c = triangles[f + 2];
                bool ia = inside[a], ib = inside[b], ic = inside[c];
                if (ia == ib && ib == ic)
                {
                    result.AddRange([a, b, c]);
                    continue;
                }
                // Turned (keeping the winding) so that a is the corner alone on its side.
                if (ia == ic) (a, b, c) = (b, c, a);
                else if (ia == ib) (a, b, c) = (c, a, b);
                int ab = CutPoint(a, b), ac = CutPoint(a, c);
                result.AddRange([a, ab, ac, ab, b, c, ab, c, ac]);
            }
            triangles = result;
        }

        // Colours every corner by its face's side of each mark (a corner on a border would be on both), and corners
        // of one vertex that agree share one copy of it.
        public MeshGeometry Coloured(Sculpture sculpture)
        {
            var marks = sculpture.Marks;
            var outPositions = new List<Vector3>(positions.Count);
            var outNormals = new List<Vector3>(positions.Count);
            var outColours = new List<Color>(positions.Count);
            var indices = new List<ushort>(triangles.Count);
            var copies = new Dictionary<(int, Color), int>();
            Span<bool> inside = stackalloc bool[marks.Count];
            for (int f = 0; f < triangles.Count; f += 3)
            {
                for (int i = 0; i < marks.Count; i++) inside[i] = FaceInside(marks[i], 1ul << i, f);
                for (int k = 0; k < 3; k++)
                {
                    int v = triangles[f + k];
                    var colour = sculpture.ColorAt(positions[v], inside);
                    if (!copies.TryGetValue((v, colour), out int at))
                    {
                        at = outPositions.Count;
                        if (at > SurfaceNets.MaxVertices) throw new InvalidOperationException($"The marks' borders need more than {SurfaceNets.MaxVertices} vertices.");
                        outPositions.Add(positions[v]);
                        outNormals.Add(normals[v]);
                        outColours.Add(colour);
                        copies[(v, colour)] = at;
                    }
                    indices.Add((ushort)at);
                }
            }
            return MeshGeometry.From(outPositions, outNormals, outColours, indices);
        }

        // Whether face f is inside the mark: by any corner off its border, else (a sliver along it) by its middle.
        bool FaceInside(SdfPart mark, ulong bit, int f)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[f + k];
                if ((borders[v] & bit) == 0) return mark.Distance(positions[v]) < 0f;
            }
            return mark.Distance((positions[triangles[f]] + positions[triangles[f + 1]] + positions[triangles[f + 2]]) / 3f) < 0f;
        }
    }

    // Where along a to b the mark's border lies, a inside or not: halved down to a hair, since a mark's field is far
    // from straight across a thin mark, and a point set off the border would be judged on the wrong side.
    static float Crossing(SdfPart mark, Vector3 a, Vector3 b, bool aInside)
    {
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 16; i++)
        {
            float mid = (lo + hi) / 2f;
            if (mark.Distance(Vector3.Lerp(a, b, mid)) < 0f == aInside) lo = mid;
            else hi = mid;
        }
        return (lo + hi) / 2f;
    }
}
