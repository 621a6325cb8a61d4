using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Props;
using CatCards.Shared;

namespace CatCards.Scenes.Cards;

/// <summary>
/// The little theatre's effects: a hologram halo over the stage that shifts from deep blue towards cyan while the
/// card is seen, a spotlight whose glow fades slowly after the first show, a ginger cat that walks on stage before
/// its tin of food appears, and a moon that would turn with a device's gyroscope.
/// </summary>
public static class TheatreEffects
{
    /// <summary>The entrance state of the ginger cat; its tin stays hidden while it plays.</summary>
    public const string Entrance = "ruchangdonghua";

    /// <summary>Adds the effects to the theatre <paramref name="stage"/>.</summary>
    public static void Add(SceneObject stage)
    {
        var halo = Shapes.Add(stage, "Quanxi", Mesh.Torus(0.12f, 0.02f), Color.White.WithAlpha(0.7f), new Vector3(0, 0.62f, 0.05f),
            euler: new Vector3(70, 0, 0));
        halo.Require<MeshRenderer>().Material.SetFloat("_Hologram", 1f);
        var hologram = halo.AddComponent<effect_02>();
        hologram.quanxi = halo.Require<MeshRenderer>();
        hologram.start = true;

        var spot = Shapes.Add(stage, "Spot", Mesh.Cone(0.12f, 0.45f), Color.Hex("#FFF3B0").WithAlpha(0.35f), new Vector3(0, 0.28f, 0.02f), glow: 1f);
        spot.AddComponent<ShaderChangeValue>().shaderName = "_Emission";
        var cue = new AnimationClip("Cue", 6f).Event(4.5f, nameof(ShaderChangeValue.ChangeValue));
        spot.AddComponent<Animator>().AddState("Cue", cue);

        var cat = Shapes.Group(stage, "HuangMao", new Vector3(0.2f, 0.05f, -0.02f), new Vector3(0, 200, 0));
        cat.LocalScale = new Vector3(1.05f);
        CatModel.Build(cat, CatBreeds.Look(4));
        var animator = cat.AddComponent<Animator>();
        CatAnimations.AddTo(animator, CatClipEvents.None);
        animator.AddState(Entrance, WalkOn());
        animator.DefaultState = Entrance;
        animator.AddTransition(Entrance, "Idle").AtEnd();
        var tin = Shapes.Add(stage, "GuanTou", Mesh.Cylinder(0.035f, 0.04f), Color.Hex("#E04F5F"), new Vector3(0.3f, 0.07f, -0.08f));
        Shapes.Add(tin, "Lid", Mesh.Cylinder(0.036f, 0.006f), Color.Hex("#D9D9E0"), new Vector3(0, 0.022f, 0), glow: 0.2f);
        cat.AddComponent<huangmao_con>().guantou = tin;

        var moon = Shapes.Add(stage, "Moon", Mesh.Sphere(0.04f), Color.Hex("#FFF6C8"), new Vector3(-0.28f, 0.5f, 0.17f), glow: 0.8f);
        moon.AddComponent<gyroscope>();
    }

    // Hops on from the wing and turns to the audience.
    static AnimationClip WalkOn()
    {
        var rest = new Vector3(0, CatModel.HipHeight, 0);
        return new AnimationClip(Entrance, 1.8f)
            .SmoothPosition("Bip001", (0f, rest + new Vector3(-0.3f, 0, 0)), (0.4f, rest + new Vector3(-0.2f, 0.04f, 0)),
                (0.8f, rest + new Vector3(-0.1f, 0, 0)), (1.2f, rest + new Vector3(-0.03f, 0.04f, 0)), (1.6f, rest), (1.8f, rest))
            .Rotation("Bip001", (0f, new Vector3(0, -90, 0)), (1.3f, new Vector3(0, -90, 0)), (1.8f, Vector3.Zero));
    }
}
