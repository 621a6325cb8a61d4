using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>
/// The tower a tap cat reveals: a pastel cat tree "ta", about 0.6 card widths tall, and its model "ta_model", a ring
/// of stars over its roof.
/// </summary>
public static class Tower
{
    const float Size = 1.6f;

    /// <summary>Adds the hidden tower "ta" and its companions under <paramref name="parent"/>; returns (ta, ta_model objects).</summary>
    public static (SceneObject ta, SceneObject[] models) Build(SceneObject parent, Vector3 position, Color accent)
    {
        var ta = Shapes.Group(parent, "ta", position);
        var model = Shapes.Group(ta, "Tree", Vector3.Zero);
        model.LocalScale = new Vector3(Size);
        var wood = Color.Hex("#E7C9A0");
        Shapes.Add(model, "Base", Mesh.Box(0.16f, 0.02f, 0.16f), accent, new Vector3(0, 0.01f, 0));
        Shapes.Add(model, "Post", Mesh.Cylinder(0.022f, 0.3f), wood, new Vector3(0, 0.16f, 0));
        Shapes.Add(model, "Rope", Mesh.Torus(0.024f, 0.006f), Color.Hex("#C49A6C"), new Vector3(0, 0.08f, 0), euler: new Vector3(90, 0, 0));
        Shapes.Add(model, "Deck1", Mesh.Cylinder(0.07f, 0.018f), accent, new Vector3(0, 0.15f, 0));
        Shapes.Add(model, "Deck2", Mesh.Cylinder(0.055f, 0.018f), Color.Hex("#FFB5C8"), new Vector3(0, 0.31f, 0));
        Shapes.Add(model, "Roof", Mesh.Cone(0.06f, 0.07f), Color.Hex("#7CC8F0"), new Vector3(0, 0.355f, 0));
        Shapes.Add(model, "Ball", Mesh.Sphere(0.02f), Color.Hex("#FFD54A"), new Vector3(0.05f, 0.125f, 0), glow: 0.3f);
        ta.SetActive(false);

        var stars = Shapes.Group(parent, "ta_model", position + new Vector3(0, 0.44f * Size, 0));
        stars.LocalScale = new Vector3(Size);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            Shapes.Add(stars, "Star" + i, Mesh.Sphere(0.014f), Color.Hex("#FFE066"), new Vector3(MathF.Cos(a) * 0.07f, MathF.Sin(a) * 0.025f, MathF.Sin(a) * 0.07f), glow: 1f);
        }
        stars.SetActive(false);
        return (ta, [stars]);
    }
}
