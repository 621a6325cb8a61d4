using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Shared;

namespace CatCards.Content.Stories;

/// <summary>
/// The HeiMaoJinJiLa story's cat, an object of the scene at <see cref="StoryScale"/>: its model "CatModel", shown at
/// <see cref="ModelScale"/>, holds the black long-haired cat with a twisted snack "MaHua" in its mouth and the
/// sparkles "ZiMa" over its back. While the bool "Play" is on, the clip walks the cat out of the entrance, lets it
/// munch and grow half as big again, and walks it into the exit <see cref="ExitDistance"/> along local X.
/// </summary>
public static class HeiMaoJinJiLaCat
{
    /// <summary>The cat object's local scale during the story.</summary>
    public const float StoryScale = 0.25f;

    /// <summary>The model's local scale while shown.</summary>
    public const float ModelScale = 13.77f;

    /// <summary>How far along local X the exit portal lies from the cat's start.</summary>
    public const float ExitDistance = 0.6f;

    /// <summary>How much bigger the cat grows.</summary>
    public const float Growth = 1.5f;

    const string Bip = "CatModel/Model/Bip001";

    /// <summary>The method names the clip calls.</summary>
    public sealed record Events(string CloseChuanSongMenRu, string OpenChuanSongMenChu, string PlayAudio);

    /// <summary>Builds the cat under <paramref name="cat"/>; the model starts hidden, the sparkles switched off.</summary>
    public static void Build(SceneObject cat, Events events)
    {
        var shown = Shapes.Group(cat, "CatModel", Vector3.Zero);
        shown.LocalScale = Vector3.Zero;
        var model = Shapes.Group(shown, "Model", Vector3.Zero);
        model.LocalScale = new Vector3(1f / (StoryScale * ModelScale));
        var bip = CatModel.Build(model, CatBreeds.Look(3));
        MaHua.Build(bip.RequireChild("Head"), new Vector3(0, -0.048f, 0.085f));
        var sparkles = Shapes.Group(bip, "ZiMa", new Vector3(0, 0.12f, 0), new Vector3(-90, 0, 0));
        sparkles.AddComponent(new ParticleSystem
        {
            Rate = 45f, Lifetime = 0.9f, Speed = 0.25f, Spread = 70f, StartSize = 0.03f, EndSize = 0.005f,
            StartColor = Color.Hex("#FFF59D"), EndColor = Color.Hex("#B388FF00"), MaxParticles = 48,
        });
        sparkles.SetActive(false);

        var animator = cat.AddComponent<Animator>();
        animator.AddState("Idle", Idle());
        animator.AddState("Play", Play(events));
        animator.AddTransition("Idle", "Play").When("Play", true);
        animator.AddTransition("Play", "Idle").When("Play", false);
    }

    // Waiting at the start, facing along the walk, ordinary size.
    static AnimationClip Idle() => new AnimationClip("Idle", 1f, loop: true)
        .Position(Bip, (0f, new Vector3(0, CatModel.HipHeight, 0)))
        .Rotation(Bip, (0f, new Vector3(0, 90, 0)))
        .Scale(Bip, (0f, Vector3.One));

    static AnimationClip Play(Events events)
    {
        const float right = 90f, front = 180f;
        var middle = new Vector3(0.18f, 0, 0);
        // Grown, the hips ride higher so the paws stay on the card.
        var lift = new Vector3(0, CatModel.HipHeight * (Growth - 1f), 0);
        var clip = new CatRoute(Bip)
            .At(0f, Vector3.Zero, right)
            .At(1.2f, middle, right)
            .At(1.6f, middle, front)
            .At(3.6f, middle, front)
            .At(4.6f, middle + lift, front)
            .At(5f, middle + lift, right)
            .At(7.2f, new Vector3(ExitDistance, 0, 0) + lift, right)
            .At(7.8f, new Vector3(ExitDistance + 0.15f, 0, 0) + lift, right)
            .ToClip("Play", 7.8f);
        return clip
            .Scale(Bip, (0f, Vector3.One), (3.6f, Vector3.One), (3.9f, new Vector3(1.25f)), (4.1f, new Vector3(1.15f)), (4.6f, new Vector3(Growth)))
            .Rotation(Bip + "/Head", (0f, Vector3.Zero), (1.6f, Vector3.Zero), (1.9f, new Vector3(18, 0, 0)), (2.2f, new Vector3(-5, 0, 0)),
                (2.5f, new Vector3(18, 0, 0)), (2.8f, new Vector3(-5, 0, 0)), (3.1f, new Vector3(18, 0, 0)), (3.6f, new Vector3(-20, 0, 0)),
                (4.6f, new Vector3(-10, 0, 8)), (5f, Vector3.Zero))
            .Rotation(Bip + "/Tail", (0f, new Vector3(-40, 0, 0)), (2f, new Vector3(-40, 0, 25)), (3f, new Vector3(-40, 0, -25)),
                (4.6f, new Vector3(5, 0, 0)), (7.8f, new Vector3(-40, 0, 0)))
            .Event(1.2f, events.CloseChuanSongMenRu)
            .Event(3.6f, events.PlayAudio)
            .Event(4.4f, events.OpenChuanSongMenChu);
    }
}
