using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content.Modelling;

/// <summary>Checks on built meshes shared by the content tests.</summary>
public static class MeshAsserts
{
    /// <summary>
    /// Closed and consistently wound (every directed edge matched by its reverse in a neighbouring triangle), and
    /// counter-clockwise seen from outside as every mesh of the engine (all but slivers at sharp creases).
    /// </summary>
    public static void ClosedAndWoundOutwards(MeshGeometry mesh)
    {
        Closed(mesh);
        int agreeing = 0;
        for (int t = 0; t < mesh.Indices.Count; t += 3)
            if (Vector3.Dot(FaceNormal(mesh, t), mesh.Normals[mesh.Indices[t]]) > 0f) agreeing++;
        Assert.True(agreeing > mesh.Indices.Count / 3 * 0.98, $"{agreeing} of {mesh.Indices.Count / 3} triangles wound counter-clockwise");
    }

    /// <summary>Closed and consistently wound: every directed edge matched by its reverse in a neighbouring triangle.</summary>
    public static void Closed(MeshGeometry mesh)
    {
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < mesh.Indices.Count; t += 3)
            for (int e = 0; e < 3; e++)
            {
                var key = (mesh.Indices[t + e], mesh.Indices[t + (e + 1) % 3]);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        foreach (var ((a, b), count) in edges) Assert.Equal(count, edges.GetValueOrDefault((b, a)));
    }

    /// <summary>The unnormalised normal of triangle <paramref name="t"/> (its first index) by its winding.</summary>
    public static Vector3 FaceNormal(MeshGeometry g, int t)
    {
        var a = g.Positions[g.Indices[t]];
        return Vector3.Cross(g.Positions[g.Indices[t + 1]] - a, g.Positions[g.Indices[t + 2]] - a);
    }
}
