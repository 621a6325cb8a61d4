using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>
/// A glowing portal ring facing along its local Z: an outer ring with sparks, an inner ring with arms of glowing beads curling into the middle, a see-through swirl, and a thin trigger box tagged for the arrival detectors. Its scale is its opening.
/// The rings are named "Ring" and "InnerRing" so that the card builder can set them spinning.
/// </summary>
public static class Portal
{
    /// <summary>The radius of the ring at open size 1.</summary>
    public const float Radius = 0.11f;

    /// <summary>Adds a closed portal named <paramref name="name"/> with collider tag <paramref name="tag"/>, turned by <paramref name="euler"/> degrees.</summary>
    public static SceneObject Build(SceneObject parent, string name, Vector3 position, Vector3 euler, string tag, Color glow)
    {
        var portal = Shapes.Group(parent, name, position, euler);
        portal.LocalScale = Vector3.Zero;
        portal.Tag = tag;
        portal.AddComponent(new BoxCollider { Size = new Vector3(Radius * 2f, Radius * 2f, 0.03f), IsTrigger = true });

        var outer = Shapes.Add(portal, "Ring", Mesh.Torus(Radius, 0.014f), glow, Vector3.Zero, glow: 0.8f);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f;
            Shapes.Add(outer, "Spark" + i, Mesh.Sphere(0.012f), Color.White, new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * Radius, glow: 1f);
        }
        var inner = Shapes.Add(portal, "InnerRing", Mesh.Torus(Radius * 0.72f, 0.008f), Color.White.WithAlpha(0.9f), Vector3.Zero, glow: 0.9f);
        // Three arms of glowing beads curling into the middle; they turn with the inner ring.
        for (int arm = 0; arm < 3; arm++)
            for (int i = 0; i < 6; i++)
            {
                float along = i / 6f, a = MathF.Tau * arm / 3f + along * 2.6f, r = Radius * 0.66f * (1f - along * 0.85f);
                Shapes.Add(inner, $"Swirl{arm}_{i}", Mesh.Sphere(0.009f * (1f - along * 0.6f)), i % 2 == 0 ? Color.White : glow,
                    new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0), glow: 1f);
            }
        Shapes.Add(portal, "Swirl", Mesh.Cylinder(Radius * 0.95f, 0.004f), glow.WithAlpha(0.45f), Vector3.Zero, euler: new Vector3(90, 0, 0), glow: 0.6f);
        return portal;
    }
}
