using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// Thins out a closed mesh where it is nearly flat and evenly coloured. Vertices go one at a time, cheapest first,
/// each folded onto a neighbour that keeps its exact place, normal and colour (so a sculpted mesh keeps its field's
/// normals and paint), while the kept vertex stays within a tolerance of every original face plane the removed ones
/// touched (summed squared plane distances, after Garland and Heckbert). Colour borders, creases and thin parts keep
/// their vertices, no face turns over or becomes a sliver, and the result stays closed and wound as before. A surface
/// net spends as many triangles on a flat flank as on an ear; a software rasteriser pays for each of them every frame.
/// </summary>
public static class MeshSimplifier
{
    // A removed vertex's neighbours must all be this close to its colour (per channel, 0 … 1).
    const float ColourTolerance = 0.06f;

    // A face may turn by at most 60 degrees in one fold, and must agree with its corners' normals.
    const float MinFaceTurnCos = 0.5f;
    const float MinNormalAgreement = 0.2f;

    // 4√3·area / (sum of squared sides): 1 for an equilateral triangle; below this a face counts as a sliver.
    const float MinShape = 0.35f;

    /// <summary>
    /// <paramref name="mesh"/> with vertices removed while the surface stays within <paramref name="tolerance"/>
    /// units of the planes of the faces it replaces; indices in the same winding, unused vertices dropped.
    /// </summary>
    public static MeshGeometry Simplify(MeshGeometry mesh, float tolerance) => new Folding(mesh, tolerance).Run();

    sealed class Folding
    {
        readonly MeshGeometry mesh;
        readonly double limit;
        readonly Vector3[] positions;
        readonly int[] faces;
        readonly bool[] faceGone;
        readonly List<int>[] around;
        readonly Quadric[] quadrics;
        readonly bool[] gone;
        readonly int[] version;
        readonly PriorityQueue<(int From, int To, int Version), double> queue = new();
        readonly List<int> neighbours = [], others = [];

        public Folding(MeshGeometry mesh, float tolerance)
        {
            this.mesh = mesh;
            limit = (double)tolerance * tolerance;
            positions = [.. mesh.Positions];
            faces = [.. mesh.Indices.Select(i => (int)i)];
            int n = positions.Length;
            faceGone = new bool[faces.Length / 3];
            around = new List<int>[n];
            for (int i = 0; i < n; i++) around[i] = [];
            quadrics = new Quadric[n];
            gone = new bool[n];
            version = new int[n];
            for (int f = 0; f < faceGone.Length; f++)
            {
                var plane = Quadric.OfPlane(positions[faces[3 * f]], positions[faces[3 * f + 1]], positions[faces[3 * f + 2]]);
                for (int k = 0; k < 3; k++)
                {
                    around[faces[3 * f + k]].Add(f);
                    quadrics[faces[3 * f + k]] += plane;
                }
            }
        }

        public MeshGeometry Run()
        {
            for (int u = 0; u < positions.Length; u++) Offer(u);
            while (queue.TryDequeue(out var fold, out _))
            {
                var (u, v, seen) = fold;
                if (gone[u] || seen != version[u]) continue;
                // Folds elsewhere may have changed this one's neighbourhood since it was offered.
                if (gone[v] || !CanFold(u, v) || Cost(u, v) > limit)
                {
                    version[u]++;
                    Offer(u);
                    continue;
                }
                Fold(u, v);
            }
            return Compact();
        }

        // Queues the cheapest allowed fold of u onto a neighbour, if any is within the tolerance.
        void Offer(int u)
        {
            if (!EvenlyColoured(u)) return;
            int best = -1;
            double bestCost = limit;
            Neighbours(u, neighbours);
            foreach (var v in neighbours)
            {
                double cost = Cost(u, v);
                if (cost <= bestCost && CanFold(u, v)) (best, bestCost) = (v, cost);
            }
            if (best >= 0) queue.Enqueue((u, best, version[u]), bestCost);
        }

        double Cost(int u, int v) => (quadrics[u] + quadrics[v]).At(positions[v]);

        bool EvenlyColoured(int u)
        {
            if (mesh.Colors.Count == 0) return true;
            Neighbours(u, others);
            var c = mesh.Colors[u];
            foreach (var w in others)
            {
                var d = mesh.Colors[w];
                if (MathF.Abs(c.R - d.R) > ColourTolerance || MathF.Abs(c.G - d.G) > ColourTolerance || MathF.Abs(c.B - d.B) > ColourTolerance) return false;
            }
            return true;
        }

        bool CanFold(int u, int v)
        {
            // The edge's two faces must be the only ones u and v share, or the fold pinches the surface.
            Neighbours(u, others);
            int shared = 0;
            foreach (var w in others)
                if (w != v && IsNeighbour(v, w))
                {
                    // Each of the two corners across the edge loses an edge; a corner of three would fold flat.
                    if (++shared > 2 || Degree(w) <= 3) return false;
                }
            if (shared != 2) return false;
            foreach (var f in around[u])
            {
                int a = faces[3 * f], b = faces[3 * f + 1], c = faces[3 * f + 2];
                if (a == v || b == v || c == v) continue;
                var before = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                if (a == u) a = v; else if (b == u) b = v; else c = v;
                var (pa, pb, pc) = (positions[a], positions[b], positions[c]);
                var after = Vector3.Cross(pb - pa, pc - pa);
                float area2 = after.Length();
                float sides = (pb - pa).LengthSquared() + (pc - pb).LengthSquared() + (pa - pc).LengthSquared();
                if (area2 <= 0f || 2f * MathF.Sqrt(3f) * area2 < MinShape * sides) return false;
                var facing = after / area2;
                if (Vector3.Dot(facing, Vector3.Normalize(before)) < MinFaceTurnCos) return false;
                if (Vector3.Dot(facing, mesh.Normals[a]) < MinNormalAgreement || Vector3.Dot(facing, mesh.Normals[b]) < MinNormalAgreement
                    || Vector3.Dot(facing, mesh.Normals[c]) < MinNormalAgreement) return false;
            }
            return true;
        }

        // u goes; its faces take v instead, the two along the edge vanish, and v carries u's planes from now on.
        void Fold(int u, int v)
        {
            foreach (var f in around[u])
            {
                int k = Array.IndexOf(faces, u, 3 * f, 3) - 3 * f;
                if (faces[3 * f] == v || faces[3 * f + 1] == v || faces[3 * f + 2] == v)
                {
                    faceGone[f] = true;
                    for (int j = 0; j < 3; j++)
                        if (j != k) around[faces[3 * f + j]].Remove(f);
                    continue;
                }
                faces[3 * f + k] = v;
                around[v].Add(f);
            }
            around[u].Clear();
            quadrics[v] += quadrics[u];
            gone[u] = true;
            Neighbours(v, neighbours);
            // Copied, since offering reuses the neighbour list.
            foreach (var w in (int[])[v, .. neighbours])
            {
                version[w]++;
                Offer(w);
            }
        }

        MeshGeometry Compact()
        {
            var index = new int[positions.Length];
            var kept = new List<int>();
            for (int i = 0; i < positions.Length; i++)
            {
                index[i] = gone[i] ? -1 : kept.Count;
                if (!gone[i]) kept.Add(i);
            }
            var indices = new List<ushort>();
            for (int f = 0; f < faceGone.Length; f++)
                if (!faceGone[f])
                    for (int k = 0; k < 3; k++) indices.Add((ushort)index[faces[3 * f + k]]);
            return MeshGeometry.From(kept.Select(i => positions[i]), kept.Select(i => mesh.Normals[i]),
                mesh.Colors.Count == 0 ? [] : kept.Select(i => mesh.Colors[i]), indices);
        }

        void Neighbours(int u, List<int> into)
        {
            into.Clear();
            foreach (var f in around[u])
                for (int k = 0; k < 3; k++)
                {
                    int w = faces[3 * f + k];
                    if (w != u && !into.Contains(w)) into.Add(w);
                }
        }

        bool IsNeighbour(int u, int w)
        {
            foreach (var f in around[u])
                if (faces[3 * f] == w || faces[3 * f + 1] == w || faces[3 * f + 2] == w) return true;
            return false;
        }

        // On a closed surface a vertex has as many neighbours as faces.
        int Degree(int u) => around[u].Count;
    }

    // The sum of squared distances to a set of planes, as the symmetric matrix of the plane equations.
    readonly record struct Quadric(double Aa, double Ab, double Ac, double Ad, double Bb, double Bc, double Bd, double Cc, double Cd, double Dd)
    {
        public static Quadric OfPlane(Vector3 a, Vector3 b, Vector3 c)
        {
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-30f) return default;
            n = Vector3.Normalize(n);
            double x = n.X, y = n.Y, z = n.Z, d = -Vector3.Dot(n, a);
            return new(x * x, x * y, x * z, x * d, y * y, y * z, y * d, z * z, z * d, d * d);
        }

        public static Quadric operator +(Quadric p, Quadric q) => new(p.Aa + q.Aa, p.Ab + q.Ab, p.Ac + q.Ac, p.Ad + q.Ad,
            p.Bb + q.Bb, p.Bc + q.Bc, p.Bd + q.Bd, p.Cc + q.Cc, p.Cd + q.Cd, p.Dd + q.Dd);

        public double At(Vector3 p)
        {
            double x = p.X, y = p.Y, z = p.Z;
            return Aa * x * x + 2 * Ab * x * y + 2 * Ac * x * z + 2 * Ad * x + Bb * y * y + 2 * Bc * y * z + 2 * Bd * y
                + Cc * z * z + 2 * Cd * z + Dd;
        }
    }
}
