using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;

namespace CatCards.Content.Stories;

/// <summary>
/// The LanBai story's cat, an object of the scene: the blue-and-white cat steps out of the entrance, pounces on a
/// flapping fish, shows it off and carries it into the exit <see cref="ExitDistance"/> along local X. The object
/// holds the clip, the meow and "CatModel", the model (with "Bip001" and the fish "Yu"), sized so that the object's
/// story scale of <see cref="StoryScale"/> shows an ordinary cat; the fish likewise reads right at
/// <see cref="FishScale"/>.
/// </summary>
public static class LanBaiCat
{
    /// <summary>The object's local scale during the story.</summary>
    public const float StoryScale = 0.115f;

    /// <summary>The fish's local scale while shown.</summary>
    public const float FishScale = 22.24823f;

    /// <summary>How far along local X the exit portal lies from the cat's start.</summary>
    public const float ExitDistance = 0.6f;

    /// <summary>Where the fish waits, from the cat's start.</summary>
    public static readonly Vector3 FishStart = new(0.32f, 0, 0.02f);

    const string Bip = "CatModel/Bip001";

    /// <summary>The method names the clip calls.</summary>
    public sealed record Events(string PlayAudio, string CloseChuanSongMenRu, string OpenChuanSongMenChu, string EndAnimator);

    /// <summary>Builds the cat under <paramref name="cat"/>.</summary>
    public static void Build(SceneObject cat, Events events)
    {
        var model = Shapes.Group(cat, "CatModel", Vector3.Zero);
        model.LocalScale = new Vector3(1f / StoryScale);
        CatModel.Build(model, CatBreeds.Look(6)).LocalScale = Vector3.Zero;
        var yu = Shapes.Group(model, "Yu", FishStart);
        yu.LocalScale = Vector3.Zero;
        var fish = Shapes.Group(yu, "FishModel", Vector3.Zero);
        fish.LocalScale = new Vector3(1f / FishScale);
        Props.Fish.Build(fish);
        cat.AddComponent<AudioSource>().Clip = Sounds.Meow(1.2f);
        cat.AddComponent<Animator>().AddState("Run", Run(events));
    }

    static AnimationClip Run(Events events)
    {
        const float right = 90f, front = 180f;
        var crouch = new Vector3(0.2f, -0.03f, 0);
        var caught = new Vector3(FishStart.X, 0, 0);
        var clip = new CatRoute(Bip)
            .At(0f, Vector3.Zero, right)
            .At(0.6f, new Vector3(0.08f, 0, 0), right)
            .At(2f, new Vector3(0.2f, 0, 0), right)
            .At(2.6f, crouch, right)
            .At(3f, crouch, right)
            .At(3.25f, new Vector3(0.26f, 0.08f, 0), right)
            .At(3.5f, caught, right)
            .At(4.2f, caught, front)
            .At(5.4f, caught, front)
            .At(5.8f, caught, right)
            .At(7.4f, new Vector3(ExitDistance, 0, 0), right)
            .At(7.9f, new Vector3(ExitDistance + 0.05f, 0, 0), right)
            .ToClip("Run", 8f);
        // In the mouth the fish hangs before the cat's face, turning with it.
        Vector3 Mouth(Vector3 at, float yaw) => at + Vector3.Transform(new Vector3(0, 0.12f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        return clip
            .Scale(Bip, (0f, Vector3.Zero), (0.5f, new Vector3(1.1f)), (0.7f, Vector3.One), (7.4f, Vector3.One), (7.8f, Vector3.Zero))
            .SmoothPosition("CatModel/Yu", (0f, FishStart), (0.8f, FishStart + new Vector3(0, 0.04f, 0)), (1.2f, FishStart),
                (1.9f, FishStart + new Vector3(0, 0.05f, 0)), (2.4f, FishStart), (3.3f, FishStart),
                (3.5f, Mouth(caught, right)), (4.2f, Mouth(caught, front)), (5.4f, Mouth(caught, front)), (5.8f, Mouth(caught, right)),
                (7.4f, Mouth(new Vector3(ExitDistance, 0, 0), right)), (7.8f, new Vector3(ExitDistance + 0.05f, 0.12f, 0)))
            .Rotation("CatModel/Yu", (0f, Vector3.Zero), (0.4f, new Vector3(25, 0, 20)), (0.8f, new Vector3(-25, 0, -15)), (1.2f, new Vector3(20, 0, 10)),
                (1.9f, new Vector3(-30, 0, 25)), (2.4f, new Vector3(15, 0, -10)), (3.3f, Vector3.Zero), (3.5f, new Vector3(0, 180, 20)),
                (4.2f, new Vector3(0, 270, 20)), (5.4f, new Vector3(0, 270, 20)), (5.8f, new Vector3(0, 180, 20)))
            .Rotation(Bip + "/Head", (0f, Vector3.Zero), (2.6f, new Vector3(20, 0, 0)), (3f, new Vector3(20, 0, 0)), (3.4f, Vector3.Zero),
                (4.6f, new Vector3(-15, 0, 8)), (5.4f, Vector3.Zero))
            .Rotation(Bip + "/Tail", (0f, new Vector3(-40, 0, 0)), (2.6f, new Vector3(-10, 0, 0)), (2.8f, new Vector3(-10, 0, 25)),
                (3f, new Vector3(-10, 0, -25)), (3.5f, new Vector3(-60, 0, 0)), (5.4f, new Vector3(-60, 0, 15)), (8f, new Vector3(-40, 0, 0)))
            .Event(1.2f, events.CloseChuanSongMenRu)
            .Event(3.55f, events.PlayAudio)
            .Event(4.8f, events.OpenChuanSongMenChu)
            .Event(8f, events.EndAnimator);
    }
}
