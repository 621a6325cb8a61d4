using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>The cola bottle a cat holds in its paw bones, at "Bone011/Bone001/可乐瓶子2" under the cat's root.</summary>
public static class Bottle
{
    /// <summary>Adds the bone chain and the bottle; returns the bottle object.</summary>
    public static SceneObject Build(SceneObject catRoot)
    {
        var arm = Shapes.Group(catRoot, "Bone011", new Vector3(0.05f, 0.1f, 0.1f));
        var hand = Shapes.Group(arm, "Bone001", new Vector3(0.02f, 0.02f, 0.03f));
        var bottle = Shapes.Add(hand, "可乐瓶子2", Mesh.Capsule(0.016f, 0.07f), Color.Hex("#6B2A1A").WithAlpha(0.85f), Vector3.Zero);
        Shapes.Add(bottle, "Label", Mesh.Cylinder(0.0165f, 0.02f), Color.Hex("#E53935"), Vector3.Zero);
        Shapes.Add(bottle, "Cap", Mesh.Cylinder(0.008f, 0.008f), Color.Hex("#D0D0D0"), new Vector3(0, 0.038f, 0));
        return bottle;
    }
}
