using System.Numerics;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// Joins small solids into one mesh with a colour per vertex, so that many little parts (whiskers, a mouth)
/// cost one draw instead of one each. Each part is placed by its own position, Euler angles and scale.
/// </summary>
public static class MeshMerge
{
    /// <summary>One solid of a merged mesh, stretched by its scale, placed in the mesh's space and painted one colour.</summary>
    public readonly record struct Part(Mesh Mesh, Color Color, Vector3 Position, Vector3 Euler, Vector3 Scale)
    {
        /// <summary>A part at its own size.</summary>
        public Part(Mesh mesh, Color color, Vector3 position, Vector3 euler = default) : this(mesh, color, position, euler, Vector3.One) { }
    }

    /// <summary>The parts as one mesh.</summary>
    public static MeshGeometry Combine(IEnumerable<Part> parts)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<ushort>();
        foreach (var part in parts)
        {
            var g = MeshGeometry.Build(part.Mesh);
            var turn = Euler.ToQuaternion(part.Euler);
            int start = positions.Count;
            for (int i = 0; i < g.Positions.Count; i++)
            {
                positions.Add(Vector3.Transform(g.Positions[i] * part.Scale, turn) + part.Position);
                // A stretched solid's normals lean the other way, by the inverse of the stretch.
                normals.Add(Vector3.Transform(Vector3.Normalize(g.Normals[i] / part.Scale), turn));
                colors.Add(part.Color);
            }
            foreach (var index in g.Indices) indices.Add((ushort)(start + index));
        }
        return MeshGeometry.From(positions, normals, colors, indices);
    }
}
