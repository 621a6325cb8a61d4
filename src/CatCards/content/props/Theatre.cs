using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using static CatCards.Content.Modelling.SdfPart;

namespace CatCards.Content.Props;

/// <summary>
/// The little theatre: a wooden stage with footlights, gold pillars, a scalloped red pelmet, a starry back wall,
/// soft folded red curtains "CurtainLeft" and "CurtainRight", and the actor "Star" (a cat) facing the audience,
/// which sits in front of the curtains (towards −Z). <see cref="Show"/> is its clip.
/// </summary>
public static class Theatre
{
    const float Cell = 0.014f;
    static readonly Color Red = Color.Hex("#D7263D"), DeepRed = Color.Hex("#A3172B"), Gold = Color.Hex("#F4C542");
    static readonly Vector3 Audience = new(0, 180, 0);
    static readonly Vector3 LeftShut = new(-0.18f, 0.3f, -0.18f), RightShut = new(0.18f, 0.3f, -0.18f);
    static readonly Vector3 StarAt = new(0, 0.05f, 0.02f);

    /// <summary>Builds (or reads from the cache) the curtain and pelmet meshes.</summary>
    public static void Warm()
    {
        _ = Curtain;
        _ = Pelmet;
        _ = BackStars;
        _ = Footlights;
    }

    // Six round folds side by side, alternately lit and deep red, over a gold hem: each fold a tube of few faces,
    // so that the curtain costs a quarter of the triangles of a sculpted one, and its folds stand out with their own light.
    static Mesh Curtain => Sculpted.Get("theatre-curtain-3", () => MeshMerge.Combine(
        Enumerable.Range(0, 6).Select(i => new MeshMerge.Part(Fold, i % 2 == 0 ? Red : DeepRed, new Vector3(-0.15f + 0.06f * i, -0.01f, i % 2 == 0 ? 0f : 0.012f)))
            .Append(new MeshMerge.Part(Facets.Ball(10, 4), Gold, new Vector3(0, -0.24f, 0.005f), default, new Vector3(0.4f, 0.03f, 0.085f)))));

    static readonly Mesh Fold = Mesh.Capsule(0.031f, 0.48f) with { Coarse = true };

    static Mesh Pelmet => Sculpted.GetWithFarForm("theatre-pelmet-2", Cell, Sculpted.FarCells, () =>
    {
        var s = new Sculpture().Add(Capsule(new(-0.36f, 0.02f, 0), new(0.36f, 0.02f, 0), 0.03f, 0.03f, DeepRed, 0f));
        for (int i = 0; i < 9; i++)
            s.Add(Ellipsoid(new(-0.32f + 0.08f * i, -0.02f, -0.005f), new(0.045f, 0.04f, 0.025f), Red, 0.02f));
        return s.Paint(Ellipsoid(new(0, -0.07f, 0), new(0.5f, 0.018f, 0.1f), Gold, 0.008f));
    });

    // Small glowing dots, each set one mesh so that it costs one draw.
    static Mesh BackStars => Sculpted.Get("theatre-stars-2", () => MeshMerge.Combine(Enumerable.Range(0, 7).Select(i =>
        new MeshMerge.Part(Mesh.CoarseSphere(0.008f + 0.004f * (i % 2)), Color.Hex("#FFF3B0"), new Vector3(-0.27f + 0.09f * i, 0.2f + 0.27f * ((i * 5 % 7) / 7f), 0.184f)))));

    static Mesh Footlights => Sculpted.Get("theatre-footlights-2", () => MeshMerge.Combine(Enumerable.Range(0, 5).Select(i =>
        new MeshMerge.Part(Mesh.CoarseSphere(0.014f), Color.Hex("#FFE27A"), new Vector3(-0.24f + 0.12f * i, 0, 0)))));

    /// <summary>Adds the theatre "Theatre" under <paramref name="parent"/>; returns it.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var stage = Shapes.Group(parent, "Theatre", Vector3.Zero);
        ContactShadow.Add(stage, new Vector2(0.86f, 0.54f));
        Shapes.Add(stage, "Floor", Mesh.Box(0.7f, 0.05f, 0.4f), Color.Hex("#A0673F"), new Vector3(0, 0.025f, 0));
        Shapes.Add(stage, "Apron", Mesh.Box(0.72f, 0.02f, 0.03f), Gold, new Vector3(0, 0.04f, -0.2f));
        Shapes.Add(stage, "Back", Mesh.Box(0.7f, 0.5f, 0.03f), Color.Hex("#3D2C5E"), new Vector3(0, 0.3f, 0.2f));
        Shapes.Add(stage, "BackStars", BackStars, Color.White, Vector3.Zero, glow: 1f);
        foreach (var x in new[] { -0.36f, 0.36f })
            Shapes.Add(stage, x < 0 ? "PillarLeft" : "PillarRight", Mesh.Capsule(0.022f, 0.54f), Gold, new Vector3(x, 0.3f, -0.2f));
        Shapes.Add(stage, "Pelmet", Pelmet, Color.White, new Vector3(0, 0.55f, -0.2f));
        Shapes.Add(stage, "Footlights", Footlights, Color.White, new Vector3(0, 0.058f, -0.19f), new Vector3(1, 0.7f, 1), glow: 1f);

        var star = Shapes.Group(stage, "Star", StarAt, Audience);
        CatModel.Build(star, CatBreeds.Look(1));
        star.LocalScale = new Vector3(1.2f);
        Shapes.Add(stage, "CurtainLeft", Curtain, Color.White, LeftShut);
        Shapes.Add(stage, "CurtainRight", Curtain, Color.White, RightShut);
        return stage;
    }

    /// <summary>Seconds the show lasts, from the curtains starting to open until they are shut again.</summary>
    public const float ShowLength = 12f;

    /// <summary>Seconds into the show at which the curtains start to close.</summary>
    public const float Closing = 10.5f;

    /// <summary>
    /// The show: the curtains gather to the sides, the star bows to the audience, hops twice, spins round and bows
    /// again, and the curtains close.
    /// </summary>
    public static AnimationClip Show()
    {
        var leftOpen = LeftShut with { X = -0.31f };
        var rightOpen = RightShut with { X = 0.31f };
        var gathered = new Vector3(0.25f, 1, 1.3f);
        var hop = StarAt + new Vector3(0, 0.06f, 0);
        var round = Audience + new Vector3(0, 360, 0);
        var bow = new Vector3(25, 0, 0);
        const float shut = ShowLength;
        return new AnimationClip("show", ShowLength)
            .SmoothPosition("CurtainLeft", (0f, LeftShut), (1.5f, leftOpen), (Closing, leftOpen), (shut, LeftShut))
            .SmoothPosition("CurtainRight", (0f, RightShut), (1.5f, rightOpen), (Closing, rightOpen), (shut, RightShut))
            .Scale("CurtainLeft", (0f, Vector3.One), (1.5f, gathered), (Closing, gathered), (shut, Vector3.One))
            .Scale("CurtainRight", (0f, Vector3.One), (1.5f, gathered), (Closing, gathered), (shut, Vector3.One))
            .SmoothPosition("Star", (0f, StarAt), (4f, StarAt), (4.3f, hop), (4.6f, StarAt), (4.9f, hop), (5.2f, StarAt), (shut, StarAt))
            .Rotation("Star", (2f, Audience), (2.6f, Audience + bow), (3.2f, Audience), (6.6f, Audience), (7.6f, round),
                (8.8f, round), (9.4f, round + bow), (10f, round));
    }
}
