using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;

namespace CatCards.Content.Stories;

/// <summary>
/// The QiSi story's cat, built into its template's root: the ginger tabby steps out of the entrance portal, chases
/// its tail, hops for joy and walks into the exit portal <see cref="ExitDistance"/> along local X. The root holds
/// the clip's animator switched off and the meow; "HitBox", a direct child, is the trigger that meets the exit.
/// </summary>
public static class QiSiCat
{
    /// <summary>How far along local X the exit portal lies from where the cat is created.</summary>
    public const float ExitDistance = 0.6f;

    /// <summary>The method names the clip calls.</summary>
    public sealed record Events(string PlayAudio, string OpenChuanSongMenRu, string CloseChuanSongMenRu, string OpenChuanSongMenChu);

    /// <summary>Builds the cat under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, Events events)
    {
        var bip = CatModel.Build(root, CatBreeds.Look(4));
        bip.LocalScale = Vector3.Zero;
        var hit = Shapes.Group(root, "HitBox", Vector3.Zero);
        hit.AddComponent(new BoxCollider { Size = new Vector3(0.1f), Center = new Vector3(0, 0.12f, 0), IsTrigger = true });
        root.AddComponent<AudioSource>().Clip = Sounds.Meow(1.1f);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Run", Run(events));
        animator.Enabled = false;
    }

    static AnimationClip Run(Events events)
    {
        const float right = 90f, front = 180f;
        var clip = new CatRoute()
            .At(0f, Vector3.Zero, right)
            .At(0.7f, Vector3.Zero, right)
            .At(1.4f, new Vector3(0.1f, 0, 0), right)
            .At(2.6f, new Vector3(0.3f, 0, 0), right)
            .At(3f, new Vector3(0.3f, 0, 0), front)
            .At(4f, new Vector3(0.3f, 0, 0), front + 360f)
            .At(5f, new Vector3(0.3f, 0, 0), front + 720f)
            .At(5.4f, new Vector3(0.3f, 0.07f, 0), front + 720f)
            .At(5.7f, new Vector3(0.3f, 0, 0), front + 720f)
            .At(6f, new Vector3(0.3f, 0.07f, 0), front + 720f)
            .At(6.3f, new Vector3(0.3f, 0, 0), front + 720f)
            .At(6.7f, new Vector3(0.3f, 0, 0), right + 720f)
            .At(8.5f, new Vector3(ExitDistance, 0, 0), right + 720f)
            .At(9f, new Vector3(ExitDistance + 0.1f, 0, 0), right + 720f)
            .ToClip("Run", 9f, ("HitBox", Vector3.Zero));
        return clip
            .Scale("Bip001", (0f, Vector3.Zero), (0.7f, Vector3.Zero), (1.2f, new Vector3(1.1f)), (1.4f, Vector3.One))
            .Rotation("Bip001/Tail", (0f, new Vector3(-40, 0, 0)), (3f, new Vector3(-40, 0, -30)), (5f, new Vector3(-40, 0, 30)), (6.3f, new Vector3(10, 0, 0)), (9f, new Vector3(-40, 0, 0)))
            .Rotation("Bip001/Head", (0f, Vector3.Zero), (5.4f, Vector3.Zero), (5.6f, new Vector3(-20, 0, 0)), (6.3f, Vector3.Zero))
            .Event(0f, events.OpenChuanSongMenRu)
            .Event(1.8f, events.CloseChuanSongMenRu)
            .Event(5.3f, events.PlayAudio)
            .Event(6.4f, events.OpenChuanSongMenChu);
    }
}
