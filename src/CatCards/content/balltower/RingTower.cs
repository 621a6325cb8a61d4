using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.BallTower;

/// <summary>
/// The ball tower: a round tower of rainbow tiers, each with a ring round its top and little windows, under a red
/// roof with a star, and a striped spiral slide round it, "Ta", and the ball "Qiu" that climbs the slide. Seen from
/// above at a slant, as a webcam over a desk sees it, the tiers show their sides and the slide its turns. Both stand
/// at the game's own sizes, "Ta" at local scale <see cref="TowerScale"/> and "Qiu" at <see cref="BallScale"/>; their
/// shapes are built in card widths inside.
/// </summary>
public static class RingTower
{
    /// <summary>The tower's local scale in a game.</summary>
    public const float TowerScale = 1.5f;

    /// <summary>The ball's local scale in a game.</summary>
    public const float BallScale = 12f;

    /// <summary>Height of the tower's top tier above the card, in card widths.</summary>
    public const float Height = 0.6f;

    /// <summary>The tower's radius at its base plate and its height to the star's tip, in card widths.</summary>
    public static readonly Vector2 Bounds = new(0.21f, Height + RoofHeight + 0.12f);

    const int Tiers = 5;
    const float Foot = 0.03f;
    const float RoofHeight = 0.15f;
    const float BallRadius = 0.045f;
    const float PathRadius = 0.16f;
    const float Turns = 2.5f;

    static readonly Color[] Rainbow = [.. new[] { "#FF6B6B", "#FF9F43", "#FECA57", "#48DBFB", "#A78BFA" }.Select(Color.Hex)];
    static readonly Color Cream = Color.Hex("#FFF3D6");
    static readonly Color Window = Color.Hex("#3D4A8C");

    // The slide and the windows, one mesh each: merged, they cost one draw apiece.
    static Mesh Slide => Sculpted.Get("ball-tower-slide-1", () => MeshMerge.Combine(SlideParts()));
    static Mesh Windows => Sculpted.Get("ball-tower-windows-1", () => MeshMerge.Combine(WindowParts()));

    /// <summary>Adds "Ta" at <paramref name="position"/> under <paramref name="parent"/>; returns it and the star over its top.</summary>
    public static (SceneObject ta, SceneObject star) Build(SceneObject parent, Vector3 position)
    {
        var ta = Shapes.Group(parent, "Ta", position);
        ta.LocalScale = new Vector3(TowerScale);
        var model = Shapes.Group(ta, "Rings", Vector3.Zero);
        model.LocalScale = new Vector3(1f / TowerScale);
        Shapes.Add(model, "Base", Mesh.Cylinder(Bounds.X, Foot), Cream, new Vector3(0, Foot / 2, 0));
        for (int i = 0; i < Tiers; i++)
        {
            var (bottom, top, radius) = Tier(i);
            Shapes.Add(model, "Tier" + i, Mesh.Cylinder(radius, top - bottom), Rainbow[i], new Vector3(0, (bottom + top) / 2, 0));
            Shapes.Add(model, "Ring" + i, Mesh.Torus(radius + 0.004f, 0.012f), Cream, new Vector3(0, top, 0));
        }
        Shapes.Add(model, "Windows", Windows, Color.White, Vector3.Zero);
        Shapes.Add(model, "Slide", Slide, Color.White, Vector3.Zero);
        Shapes.Add(model, "Roof", Mesh.Cone(Tier(Tiers - 1).radius + 0.015f, RoofHeight), Color.Hex("#E8505B"), new Vector3(0, Height + RoofHeight / 2, 0));
        var star = Shapes.Group(model, "Star", new Vector3(0, Height + RoofHeight + 0.06f, 0));
        for (int i = 0; i < 5; i++)
        {
            var point = Shapes.Group(star, "Point" + i, Vector3.Zero, new Vector3(0, 0, 72f * i));
            Shapes.Add(point, "Tip", Mesh.Cone(0.022f, 0.05f), Color.Hex("#FFE066"), new Vector3(0, 0.03f, 0), glow: 0.8f);
        }
        Shapes.Add(star, "Heart", Mesh.Sphere(0.025f), Color.Hex("#FFE066"), Vector3.Zero, glow: 0.8f);
        return (ta, star);
    }

    // Tier i from the foot up: its bottom, its top and its radius, narrowing towards the roof, always clear of the slide.
    static (float bottom, float top, float radius) Tier(int i)
    {
        float step = (Height - Foot) / Tiers;
        return (Foot + i * step, Foot + (i + 1) * step, 0.11f - i * 0.006f);
    }

    // The slide under the ball's path: squashed balls overlapping along the spiral, white and coral by turns,
    // from just above the base plate to the top.
    static IEnumerable<MeshMerge.Part> SlideParts()
    {
        var piece = Facets.Ball(8, 3);
        const int pieces = 72;
        float length = Turns * MathF.Tau * PathRadius / pieces * 2.2f;
        for (int i = 0; i < pieces; i++)
        {
            float progress = 0.04f + 0.96f * i / (pieces - 1);
            var at = BallPath(progress) - new Vector3(0, BallRadius + 0.006f, 0);
            float angle = -MathF.PI / 2f + progress * Turns * MathF.Tau;
            // Turned to run along the spiral: its long axis on the path's tangent, its wide one towards the tower.
            float heading = -angle * 180f / MathF.PI;
            var colour = i / 3 % 2 == 0 ? Color.White : Color.Hex("#FF8A80");
            yield return new MeshMerge.Part(piece, colour, at, new Vector3(0, heading, 0), new Vector3(0.055f, 0.018f, length));
        }
    }

    // Three arched windows round each tier, turned a little from tier to tier, on the tier's skin.
    static IEnumerable<MeshMerge.Part> WindowParts()
    {
        var pane = Mesh.CoarseSphere(0.5f);
        for (int i = 0; i < Tiers; i++)
        {
            var (bottom, top, radius) = Tier(i);
            for (int k = 0; k < 3; k++)
            {
                float angle = MathF.Tau * (k / 3f + i / 7f);
                var outward = new Vector3(MathF.Sin(angle), 0, -MathF.Cos(angle));
                yield return new MeshMerge.Part(pane, Window, outward * radius + new Vector3(0, (bottom + top) / 2, 0),
                    new Vector3(0, -angle * 180f / MathF.PI, 0), new Vector3(0.034f, 0.05f, 0.012f));
            }
        }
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
