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
/// The BuOu story's cat, built into its template's root: the ragdoll steps out of the first portal, jumps into the
/// second at <see cref="SecondPortal"/>, drops out of the third overhead at <see cref="ThirdPortal"/>, twirls for
/// joy and walks home into the first portal. The root holds the clip's animator switched off and the meow;
/// "HitBox", a direct child, rides with the cat and switches on only as it dives home, so leaving the first
/// portal at the start does not count as coming back.
/// </summary>
public static class BuOuCat
{
    /// <summary>Where the second portal's foot lies from the cat's start.</summary>
    public static readonly Vector3 SecondPortal = new(0.6f, 0, 0);

    /// <summary>Where, from the cat's start, the cat drops out of the third portal.</summary>
    public static readonly Vector3 ThirdPortal = new(0.3f, 0.45f, 0.1f);

    /// <summary>How high over their feet the cat dives through the standing portals.</summary>
    public const float DiveHeight = 0.15f;

    /// <summary>The method names the clip calls.</summary>
    public sealed record Events(string OpenChuanSongMen23, string CloseChuanSongMen23, string PlayAudio);

    /// <summary>Builds the cat under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, Events events)
    {
        CatModel.Build(root, CatBreeds.Look(2)).LocalScale = Vector3.Zero;
        var hit = Shapes.Group(root, "HitBox", Vector3.Zero);
        hit.AddComponent(new BoxCollider { Size = new Vector3(0.08f), Center = new Vector3(0, 0.1f, 0), IsTrigger = true });
        hit.SetActive(false);
        root.AddComponent<AudioSource>().Clip = Sounds.Meow(1.3f);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Run", Run(events));
        animator.Enabled = false;
    }

    static AnimationClip Run(Events events)
    {
        const float right = 90f, home = 270f;
        var landing = ThirdPortal with { Y = 0 };
        var dive = new Vector3(0, DiveHeight, 0);
        var clip = new CatRoute()
            .At(0f, Vector3.Zero, right)
            .At(0.6f, new Vector3(0.08f, 0, 0), right)
            .At(2.6f, SecondPortal - new Vector3(0.2f, 0, 0), right)
            .At(2.8f, SecondPortal - new Vector3(0.2f, 0.02f, 0), right)
            .At(3.3f, SecondPortal + dive, right)
            .At(4.6f, ThirdPortal, right)
            .At(4.8f, ThirdPortal, right)
            .At(5.3f, landing, right)
            .At(5.45f, landing + new Vector3(0, 0.03f, 0), right)
            .At(5.6f, landing, right)
            .At(6.6f, landing, right + 360f)
            .At(7f, landing, home)
            .At(8.6f, new Vector3(0.1f, 0, 0), home)
            .At(8.9f, dive, home)
            .At(9.2f, dive - new Vector3(0.05f, 0, 0), home)
            .ToClip("Run", 9.2f, ("HitBox", Vector3.Zero));
        return clip
            .Scale("Bip001", (0f, Vector3.Zero), (0.5f, new Vector3(1.1f)), (0.7f, Vector3.One), (2.9f, Vector3.One), (3.3f, Vector3.Zero),
                (4.8f, Vector3.Zero), (5f, Vector3.One), (8.6f, Vector3.One), (8.9f, Vector3.Zero))
            .Active("HitBox", (0f, false), (8.85f, true))
            .Rotation("Bip001/Head", (0f, Vector3.Zero), (5.3f, new Vector3(-20, 0, 0)), (5.6f, Vector3.Zero), (6.6f, new Vector3(0, 0, 12)), (7f, Vector3.Zero))
            .Rotation("Bip001/Tail", (0f, new Vector3(-40, 0, 0)), (3f, new Vector3(10, 0, 0)), (4.8f, new Vector3(30, 0, 0)), (5.6f, new Vector3(-40, 0, 0)),
                (6.6f, new Vector3(-40, 0, 30)), (9.2f, new Vector3(-40, 0, 0)))
            .Event(1.8f, events.OpenChuanSongMen23)
            .Event(5.4f, events.PlayAudio)
            .Event(6.2f, events.CloseChuanSongMen23);
    }
}
