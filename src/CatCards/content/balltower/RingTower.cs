using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.BallTower;

/// <summary>
/// The ball tower: a stack of rainbow rings round a post with a star on top, "Ta", and the ball "Qiu" that climbs
/// a spiral round it. Both stand at the game's own sizes, "Ta" at local scale <see cref="TowerScale"/> and "Qiu" at
/// <see cref="BallScale"/>; their shapes are built in card widths inside.
/// </summary>
public static class RingTower
{
    /// <summary>The tower's local scale in a game.</summary>
    public const float TowerScale = 1.5f;

    /// <summary>The ball's local scale in a game.</summary>
    public const float BallScale = 12f;

    /// <summary>Height of the tower's top ring above the card, in card widths.</summary>
    public const float Height = 0.6f;

    const int Rings = 9;
    const float BallRadius = 0.045f;
    const float PathRadius = 0.16f;
    const float Turns = 2.5f;

    static readonly Color[] Rainbow = [.. new[] { "#FF6B6B", "#FF9F43", "#FECA57", "#9BE08A", "#48DBFB", "#5F9DF7", "#A78BFA", "#F78FB3", "#FF6B6B" }.Select(Color.Hex)];

    /// <summary>Adds "Ta" at <paramref name="position"/> under <paramref name="parent"/>; returns it and the star over its top.</summary>
    public static (SceneObject ta, SceneObject star) Build(SceneObject parent, Vector3 position)
    {
        var ta = Shapes.Group(parent, "Ta", position);
        ta.LocalScale = new Vector3(TowerScale);
        var model = Shapes.Group(ta, "Rings", Vector3.Zero);
        model.LocalScale = new Vector3(1f / TowerScale);
        Shapes.Add(model, "Base", Mesh.Cylinder(0.2f, 0.03f), Color.Hex("#FFF3D6"), new Vector3(0, 0.015f, 0));
        Shapes.Add(model, "Post", Mesh.Cylinder(0.035f, Height), Color.Hex("#F5F3EE"), new Vector3(0, Height / 2f, 0));
        for (int i = 0; i < Rings; i++)
        {
            float y = 0.06f + i * (Height - 0.06f) / (Rings - 1);
            float radius = 0.12f - i * 0.006f;
            Shapes.Add(model, "Ring" + i, Mesh.Torus(radius, 0.022f), Rainbow[i], new Vector3(0, y, 0));
        }
        var star = Shapes.Group(model, "Star", new Vector3(0, Height + 0.07f, 0));
        for (int i = 0; i < 5; i++)
        {
            var point = Shapes.Group(star, "Point" + i, Vector3.Zero, new Vector3(0, 0, 72f * i));
            Shapes.Add(point, "Tip", Mesh.Cone(0.022f, 0.05f), Color.Hex("#FFE066"), new Vector3(0, 0.03f, 0), glow: 0.8f);
        }
        Shapes.Add(star, "Heart", Mesh.Sphere(0.025f), Color.Hex("#FFE066"), Vector3.Zero, glow: 0.8f);
        return (ta, star);
    }

    /// <summary>Adds the ball "Qiu" under <paramref name="parent"/>, a bright ball with a band round it.</summary>
    public static SceneObject Ball(SceneObject parent)
    {
        var qiu = Shapes.Group(parent, "Qiu", BallPath(0f));
        qiu.LocalScale = new Vector3(BallScale);
        var model = Shapes.Group(qiu, "Body", Vector3.Zero);
        model.LocalScale = new Vector3(1f / BallScale);
        Shapes.Add(model, "Sphere", Mesh.Sphere(BallRadius), Color.Hex("#FF4D6D"), Vector3.Zero, glow: 0.2f);
        Shapes.Add(model, "Band", Mesh.Torus(BallRadius, 0.01f), Color.White, Vector3.Zero, euler: new Vector3(90, 0, 0));
        return qiu;
    }

    /// <summary>Where the ball sits at <paramref name="progress"/> (0 … 1) of the climb, beside a tower at the origin.</summary>
    public static Vector3 BallPath(float progress)
    {
        float angle = -MathF.PI / 2f + progress * Turns * MathF.Tau;
        return new Vector3(MathF.Cos(angle) * PathRadius, BallRadius + progress * Height, MathF.Sin(angle) * PathRadius);
    }
}
