using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;

namespace CatCards.Content.Stories;

/// <summary>
/// The XiangBin story's cat, an object of the scene whose clip starts when it is shown: the champagne cat drops
/// onto the card, washes its face, hops for joy and jumps into the exit portal <see cref="ExitDistance"/> along
/// local X, where the clip's last event ends the run.
/// </summary>
public static class XiangBinCat
{
    /// <summary>How far along local X the exit portal lies from where the cat lands.</summary>
    public const float ExitDistance = 0.44f;

    /// <summary>How high over its portal's foot the cat jumps in.</summary>
    public const float JumpHeight = 0.12f;

    /// <summary>How high over the card the cat appears before it drops.</summary>
    public const float DropHeight = 0.6f;

    /// <summary>The method names the clip calls.</summary>
    public sealed record Events(string OpenChuanSongMenChu, string PlayAudio, string EndAnimator);

    /// <summary>Builds the cat under <paramref name="catModel"/>; returns its skeleton root "Bip001".</summary>
    public static SceneObject Build(SceneObject catModel, Events events)
    {
        var bip = CatModel.Build(catModel, CatBreeds.Look(7));
        catModel.AddComponent<AudioSource>().Clip = Sounds.Meow(0.95f);
        catModel.AddComponent<Animator>().AddState("Run", Run(events));
        return bip;
    }

    /// <summary>
    /// The clip of the door overhead that the cat drops out of, played from the cat's appearance: it opens at once
    /// with <paramref name="open"/> and shuts with <paramref name="close"/> once the cat has landed.
    /// </summary>
    public static AnimationClip Door(string open, string close) => new AnimationClip("Door", 1f).Event(0f, open).Event(0.8f, close);

    static AnimationClip Run(Events events)
    {
        const float right = 90f, front = 180f;
        var clip = new CatRoute()
            .At(0f, new Vector3(0, DropHeight, 0), front)
            .At(0.5f, Vector3.Zero, front)
            .At(0.65f, new Vector3(0, 0.04f, 0), front)
            .At(0.8f, Vector3.Zero, front)
            .At(4f, Vector3.Zero, front)
            .At(4.2f, new Vector3(0, 0.07f, 0), front)
            .At(4.4f, Vector3.Zero, front)
            .At(4.6f, new Vector3(0, 0.07f, 0), front)
            .At(4.8f, Vector3.Zero, front)
            .At(5.2f, Vector3.Zero, right)
            .At(7.1f, new Vector3(ExitDistance - 0.12f, 0, 0), right)
            .At(7.3f, new Vector3(ExitDistance - 0.1f, -0.02f, 0), right)
            .At(7.8f, new Vector3(ExitDistance, JumpHeight, 0), right)
            .Gesture("LegFR", (2.2f, Vector3.Zero), (2.5f, new Vector3(-130, 0, -20)), (2.8f, new Vector3(-110, 0, -30)), (3.1f, new Vector3(-130, 0, -20)),
                (3.4f, new Vector3(-110, 0, -30)), (3.6f, Vector3.Zero))
            .ToClip("Run", 7.8f);
        return clip
            .Rotation("Bip001/Head", (0f, new Vector3(-20, 0, 0)), (0.8f, Vector3.Zero), (1.3f, new Vector3(0, 35, 0)), (1.9f, new Vector3(0, -35, 0)),
                (2.3f, new Vector3(15, 0, 12)), (3.5f, new Vector3(15, 0, 12)), (3.8f, new Vector3(-20, 0, 0)), (4.8f, Vector3.Zero))
            .Rotation("Bip001/Tail", (0f, new Vector3(20, 0, 0)), (0.8f, new Vector3(-40, 0, 0)), (3.8f, new Vector3(-40, 0, 30)), (4.8f, new Vector3(10, 0, 0)),
                (7.8f, new Vector3(-50, 0, 0)))
            .Event(3.8f, events.PlayAudio)
            .Event(4.8f, events.OpenChuanSongMenChu)
            .Event(7.8f, events.EndAnimator);
    }
}
