using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.Content.Stories;

/// <summary>
/// The JinJianCeng story's cat, built into its template's root: the golden cat steps out of the entrance with a
/// bottle in its paw, takes a sip in the middle of the card and walks into the exit <see cref="ExitDistance"/>
/// along local X. The root holds the clip's animator switched off, the meow and "EndPoint" in the exit; the bottle
/// "Bone011/Bone001/可乐瓶子2" starts at zero size and is the trigger that meets the exit.
/// </summary>
public static class JinJianCengCat
{
    /// <summary>How far along local X the exit portal lies from where the cat is created.</summary>
    public const float ExitDistance = 0.6f;

    /// <summary>The method names the clip calls.</summary>
    public sealed record Events(string PlayAudio, string CloseChuanSongMenRu, string OpenChuanSongMenChu);

    // Where the paw bone sits on the cat facing +Z, as the bottle prop places it.
    static readonly Vector3 Paw = new(0.05f, 0.1f, 0.1f);

    /// <summary>Builds the cat under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, Events events)
    {
        CatModel.Build(root, CatBreeds.Look(5)).LocalScale = Vector3.Zero;
        var bottle = Bottle.Build(root);
        // A bottle big enough to read from across the desk.
        bottle.RequireParent().LocalScale = new Vector3(1.8f);
        bottle.LocalScale = Vector3.Zero;
        bottle.AddComponent(new BoxCollider { Size = new Vector3(0.04f, 0.09f, 0.04f), IsTrigger = true });
        Shapes.Group(root, "EndPoint", new Vector3(ExitDistance, 0, 0));
        root.AddComponent<AudioSource>().Clip = Sounds.Meow(0.9f);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Run", Run(events));
        animator.Enabled = false;
    }

    static AnimationClip Run(Events events)
    {
        const float right = 90f, front = 180f;
        var middle = new Vector3(0.28f, 0, 0);
        var clip = new CatRoute()
            .At(0f, Vector3.Zero, right)
            .At(0.6f, new Vector3(0.08f, 0, 0), right)
            .At(2.2f, middle, right)
            .At(2.6f, middle, front)
            .At(4.8f, middle, front)
            .At(5.2f, middle, right)
            .At(6.9f, new Vector3(ExitDistance, 0, 0), right)
            .At(7.3f, new Vector3(ExitDistance + 0.08f, 0, 0), right)
            .Gesture("LegFR", (2.6f, Vector3.Zero), (3f, new Vector3(-70, 0, 0)), (4.2f, new Vector3(-70, 0, 0)), (4.6f, Vector3.Zero))
            .ToClip("Run", 7.3f, ("Bone011", Paw));
        var hold = new Vector3(0.02f, 0.02f, 0.03f);
        var sip = new Vector3(-0.05f, 0.1f, 0.08f);
        return clip
            .Scale("Bip001", (0f, Vector3.Zero), (0.5f, new Vector3(1.1f)), (0.7f, Vector3.One))
            .SmoothPosition("Bone011/Bone001", (0f, hold), (2.8f, hold), (3.2f, sip), (4.2f, sip), (4.6f, hold))
            .Rotation("Bone011/Bone001", (0f, Vector3.Zero), (2.8f, Vector3.Zero), (3.2f, new Vector3(-60, 0, 0)), (4.2f, new Vector3(-70, 0, 0)), (4.6f, Vector3.Zero))
            .Rotation("Bip001/Head", (0f, Vector3.Zero), (2.8f, Vector3.Zero), (3.2f, new Vector3(-25, 0, 0)), (4.2f, new Vector3(-25, 0, 0)),
                (4.5f, new Vector3(0, 0, 10)), (4.8f, Vector3.Zero))
            .Rotation("Bip001/Tail", (0f, new Vector3(-40, 0, 0)), (3.2f, new Vector3(-40, 0, 25)), (4.2f, new Vector3(-40, 0, -25)), (7.3f, new Vector3(-40, 0, 0)))
            .Event(1.2f, events.CloseChuanSongMenRu)
            .Event(4.4f, events.PlayAudio)
            .Event(4.8f, events.OpenChuanSongMenChu);
    }
}
