using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>
/// The music box: a red box on gold feet with its lid open, a gold drum with pins turning on top, and a tiny
/// dancer (a cat in a pink tutu) twirling on a little stage in front of it; notes float up from the drum while the
/// tune plays. Its own animator plays the turning for as long as the box is shown.
/// </summary>
public static class MusicBox
{
    static readonly Color Gold = Color.Hex("#F4C542");

    // The drum's pins, one mesh so that they cost one draw.
    static Mesh Pins => Sculpted.Get("music-box-pins-2", () => MeshMerge.Combine(Enumerable.Range(0, 14).Select(i =>
    {
        float a = MathF.Tau * i * 5 / 14f;
        return new MeshMerge.Part(Mesh.CoarseSphere(0.006f), Color.Hex("#FFF1C1"), new Vector3(-0.13f + 0.02f * i, MathF.Cos(a) * 0.042f, MathF.Sin(a) * 0.042f));
    })));

    /// <summary>Adds the box "MusicBox" under <paramref name="parent"/>; returns it and its notes, still until played.</summary>
    public static (SceneObject box, ParticleSystem[] notes) Build(SceneObject parent)
    {
        var box = Shapes.Group(parent, "MusicBox", Vector3.Zero);
        ContactShadow.Add(box, new Vector2(0.66f, 0.5f));
        // Soft-edged boxes rather than plain ones, so that the box takes the outline the other props have.
        Shapes.Add(box, "Base", Facets.SoftBox(new Vector3(0.5f, 0.14f, 0.36f), 0.012f), Color.Hex("#C8553D"), new Vector3(0, 0.09f, 0));
        Shapes.Add(box, "Trim", Facets.SoftBox(new Vector3(0.52f, 0.025f, 0.38f), 0.008f), Gold, new Vector3(0, 0.165f, 0));
        Shapes.Add(box, "Band", Facets.SoftBox(new Vector3(0.52f, 0.02f, 0.38f), 0.006f), Gold, new Vector3(0, 0.03f, 0));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Shapes.Add(box, "Foot", Mesh.Sphere(0.025f), Gold, new Vector3(0.23f * x, 0.02f, 0.16f * z));
        Shapes.Add(box, "Heart", Mesh.Sphere(0.03f), Color.Hex("#FF8FB1"), new Vector3(0, 0.095f, -0.182f), new Vector3(1.2f, 1f, 0.3f));
        var hinge = Shapes.Group(box, "Hinge", new Vector3(0, 0.175f, 0.18f), new Vector3(105, 0, 0));
        Shapes.Add(hinge, "Lid", Facets.SoftBox(new Vector3(0.5f, 0.025f, 0.36f), 0.008f), Color.Hex("#E07A5F"), new Vector3(0, 0, -0.18f));
        Shapes.Add(hinge, "Mirror", Mesh.Box(0.4f, 0.005f, 0.28f), Color.Hex("#BFE3F2"), new Vector3(0, -0.015f, -0.18f), glow: 0.3f);

        var drum = Shapes.Group(box, "Drum", new Vector3(0, 0.215f, 0.07f));
        Shapes.Add(drum, "Cylinder", Mesh.Cylinder(0.04f, 0.3f), Gold, Vector3.Zero, euler: new Vector3(0, 0, 90));
        Shapes.Add(drum, "Pins", Pins, Color.White, Vector3.Zero);

        Shapes.Add(box, "Stage", Mesh.Cylinder(0.075f, 0.014f), Gold, new Vector3(0, 0.185f, -0.08f));
        var dancer = Shapes.Group(box, "Dancer", new Vector3(0, 0.192f, -0.08f), new Vector3(0, 180, 0));
        dancer.LocalScale = new Vector3(0.62f);
        var bip = CatModel.Build(dancer, CatBreeds.Look(2), standing: false);
        Pirouette(bip);

        var notes = Notes(box);

        var animator = box.AddComponent<Animator>();
        animator.AddState("Play", new AnimationClip("Play", 3f, loop: true)
            .Rotation("Drum", (0f, Vector3.Zero), (3f, new Vector3(360, 0, 0)))
            .Rotation("Dancer", (0f, new Vector3(0, 180, 0)), (1.5f, new Vector3(0, 360, 0)), (3f, new Vector3(0, 540, 0)))
            .SmoothPosition("Dancer", (0f, new Vector3(0, 0.192f, -0.08f)), (0.75f, new Vector3(0, 0.205f, -0.08f)), (1.5f, new Vector3(0, 0.192f, -0.08f)),
                (2.25f, new Vector3(0, 0.205f, -0.08f)), (3f, new Vector3(0, 0.192f, -0.08f))));
        return (box, notes);
    }

    // Now and then a note rises slowly from each end of the drum, grows a little and fades, pink on one side and
    // blue on the other.
    static ParticleSystem[] Notes(SceneObject box) =>
    [
        .. new[] { ("NotesLeft", -0.15f, "#FF4F8B", 5), ("NotesRight", 0.15f, "#3D7BE0", 6) }.Select(note =>
        {
            var (name, x, colour, seed) = note;
            var c = Color.Hex(colour);
            return Shapes.Group(box, name, new Vector3(x, 0.26f, 0.07f), new Vector3(-90, 0, 0)).AddComponent(new ParticleSystem
            {
                Seed = seed, Rate = 1.4f, Lifetime = 2.4f, Speed = 0.12f, Spread = 25f, StartSize = 0.11f, EndSize = 0.15f,
                Sprite = ParticleSprite.Note, StartColor = c, EndColor = c.WithAlpha(0f), MaxParticles = 6,
            });
        }),
    ];

    static SceneObject Part(SceneObject bip, string name) => bip.FindChild(name) ?? throw new InvalidOperationException($"The dancer has no {name}.");

    // The dancer up on her back feet with her front paws raised over her head and a tutu round her waist.
    static void Pirouette(SceneObject bip)
    {
        const float upright = -75f;
        bip.LocalEulerAngles = new Vector3(upright, 0, 0);
        // Raised so that the back feet, swung down and forward by the tip, still stand on the stage.
        bip.LocalPosition += new Vector3(0, 0.068f * MathF.Sin(-upright * MathF.PI / 180f), 0);
        Part(bip, "Head").LocalEulerAngles = new Vector3(-upright - 10f, 0, 0);
        foreach (var (leg, x) in new[] { ("LegFL", -1f), ("LegFR", 1f) }) Part(bip, leg).LocalEulerAngles = new Vector3(-118, 0, 14 * x);
        foreach (var leg in new[] { "LegBL", "LegBR" }) Part(bip, leg).LocalEulerAngles = new Vector3(-upright, 0, 0);
        Shapes.Add(bip, "Tutu", Mesh.Sphere(0.11f), Color.Hex("#FF9EC4"), new Vector3(0, 0, -0.03f), new Vector3(1.05f, 1.1f, 0.25f));
    }
}
