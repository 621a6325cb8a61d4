using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>A soft white cloud of overlapping puffs, about 0.36 card widths across at size 1, lying in its local x/y plane.</summary>
public static class Cloud
{
    static readonly Color White = Color.Hex("#FFFFFF"), Shade = Color.Hex("#E3ECF7");

    // (x, y, radius) of each puff: a flat underside and a lumpy top.
    static readonly Vector3[] Puffs =
    [
        new(-0.12f, 0f, 0.07f), new(-0.05f, 0.03f, 0.09f), new(0.04f, 0.05f, 0.1f), new(0.12f, 0.01f, 0.075f),
        new(-0.08f, -0.03f, 0.065f), new(0.02f, -0.035f, 0.07f), new(0.1f, -0.03f, 0.06f),
    ];

    /// <summary>Adds a cloud named <paramref name="name"/> under <paramref name="parent"/>; the puffs sit in its child "Puffs".</summary>
    public static SceneObject Build(SceneObject parent, string name, Vector3 position, float size = 1f)
    {
        var cloud = Shapes.Group(parent, name, position);
        cloud.LocalScale = new Vector3(size);
        var puffs = Shapes.Group(cloud, "Puffs", Vector3.Zero);
        for (int i = 0; i < Puffs.Length; i++)
        {
            var (x, y, r) = (Puffs[i].X, Puffs[i].Y, Puffs[i].Z);
            // Lower puffs a touch bluer, so the cloud reads as round under a flat light.
            Shapes.Add(puffs, "Puff" + i, Mesh.Sphere(r), y < 0 ? Shade : White, new Vector3(x, y, 0), new Vector3(1f, 0.85f, 0.8f), glow: 0.15f);
        }
        return cloud;
    }
}
