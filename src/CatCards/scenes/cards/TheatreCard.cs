using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Cats;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Scenes.Cards;

/// <summary>Card S2: a little theatre whose curtains open on a cat while the card is seen.</summary>
public static class TheatreCard
{
    static readonly Vector3 Audience = new(0, 180, 0);

    /// <summary>Fills the card's content object; <paramref name="lineImage"/> is the AR panel's scan guide.</summary>
    public static void Build(SceneObject content, CardInfo card, SceneObject lineImage)
    {
        var stage = Shapes.Group(content, "Theatre", Vector3.Zero);
        Shapes.Add(stage, "Floor", Mesh.Box(0.7f, 0.05f, 0.4f), Color.Hex("#8B5A3C"), new Vector3(0, 0.025f, 0));
        Shapes.Add(stage, "Back", Mesh.Box(0.7f, 0.5f, 0.03f), Color.Hex("#3D2C5E"), new Vector3(0, 0.3f, 0.2f));
        Shapes.Add(stage, "Arch", Mesh.Box(0.74f, 0.06f, 0.05f), Color.Hex("#F4D35E"), new Vector3(0, 0.56f, -0.2f));
        // The audience sits in front of the curtains (towards -Z), so the actor turns round to face it.
        var star = Shapes.Group(stage, "Star", new Vector3(0, 0.05f, 0.02f), Audience);
        CatModel.Build(star, CatBreeds.Look(1));
        star.LocalScale = new Vector3(0.8f);
        foreach (var (name, x) in new[] { ("CurtainLeft", -0.18f), ("CurtainRight", 0.18f) })
            Shapes.Add(stage, name, Mesh.Box(0.36f, 0.5f, 0.02f), Color.Hex("#D7263D"), new Vector3(x, 0.3f, -0.18f));

        // Curtains part, the star takes a bow, the curtains close again.
        var clip = new AnimationClip("show", 6f)
            .SmoothPosition("CurtainLeft", (0f, new(-0.18f, 0.3f, -0.18f)), (1.5f, new(-0.33f, 0.3f, -0.18f)), (4.5f, new(-0.33f, 0.3f, -0.18f)), (6f, new(-0.18f, 0.3f, -0.18f)))
            .SmoothPosition("CurtainRight", (0f, new(0.18f, 0.3f, -0.18f)), (1.5f, new(0.33f, 0.3f, -0.18f)), (4.5f, new(0.33f, 0.3f, -0.18f)), (6f, new(0.18f, 0.3f, -0.18f)))
            .Scale("CurtainLeft", (0f, Vector3.One), (1.5f, new(0.2f, 1, 1)), (4.5f, new(0.2f, 1, 1)), (6f, Vector3.One))
            .Scale("CurtainRight", (0f, Vector3.One), (1.5f, new(0.2f, 1, 1)), (4.5f, new(0.2f, 1, 1)), (6f, Vector3.One))
            .Rotation("Star", (2f, Audience), (2.6f, Audience + new Vector3(25, 0, 0)), (3.2f, Audience));
        stage.AddComponent<Timeline>().Clip = clip;
        var controller = stage.AddComponent<TimeLineControllerScript>();
        controller.lineImage = lineImage;
    }
}
