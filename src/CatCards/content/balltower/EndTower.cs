using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.BallTower;

/// <summary>
/// The end tower "EndTa" of the finale: a golden tower with a flag, a halo "Halo" over its roof and a little plane
/// on a pivot "Plane" that carries it round the top.
/// </summary>
public static class EndTower
{
    /// <summary>Adds "EndTa" (at scale 0, as a game starts) under <paramref name="parent"/>; returns it, its halo and the plane's pivot.</summary>
    public static (SceneObject endTa, SceneObject halo, SceneObject plane) Build(SceneObject parent, Vector3 position)
    {
        var endTa = Shapes.Group(parent, "EndTa", position);
        var gold = Color.Hex("#FFC93C");
        Shapes.Add(endTa, "Base", Mesh.Cylinder(0.2f, 0.05f), Color.Hex("#FF9F43"), new Vector3(0, 0.025f, 0));
        Shapes.Add(endTa, "Body", Mesh.Cylinder(0.12f, 0.55f), gold, new Vector3(0, 0.325f, 0), glow: 0.15f);
        for (int i = 0; i < 3; i++)
            Shapes.Add(endTa, "Band" + i, Mesh.Torus(0.125f, 0.016f), Color.Hex("#FF6B6B"), new Vector3(0, 0.15f + 0.17f * i, 0));
        Shapes.Add(endTa, "Roof", Mesh.Cone(0.16f, 0.16f), Color.Hex("#A78BFA"), new Vector3(0, 0.68f, 0));
        Shapes.Add(endTa, "Pole", Mesh.Cylinder(0.008f, 0.14f), Color.White, new Vector3(0, 0.83f, 0));
        Shapes.Add(endTa, "Flag", Mesh.Box(0.09f, 0.055f, 0.006f), Color.Hex("#FF4D6D"), new Vector3(0.05f, 0.87f, 0));
        var halo = Shapes.Add(endTa, "Halo", Mesh.Torus(0.2f, 0.012f), Color.Hex("#FFF3A0"), new Vector3(0, 0.78f, 0), euler: new Vector3(12, 0, 0), glow: 0.8f);
        var plane = Shapes.Group(endTa, "Plane", new Vector3(0, 0.6f, 0));
        var body = Shapes.Group(plane, "Body", new Vector3(0.3f, 0, 0));
        Shapes.Add(body, "Hull", Mesh.Capsule(0.018f, 0.09f), Color.White, Vector3.Zero, euler: new Vector3(90, 0, 0));
        Shapes.Add(body, "Wings", Mesh.Box(0.12f, 0.006f, 0.03f), Color.Hex("#48DBFB"), Vector3.Zero);
        Shapes.Add(body, "Tail", Mesh.Box(0.04f, 0.03f, 0.006f), Color.Hex("#48DBFB"), new Vector3(0, 0.015f, -0.04f), euler: new Vector3(0, 90, 0));
        endTa.LocalScale = Vector3.Zero;
        endTa.SetActive(false);
        return (endTa, halo, plane);
    }
}
