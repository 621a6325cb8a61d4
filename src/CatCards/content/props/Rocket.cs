using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>
/// The LanMao cat in its rocket, built into a story template's root: the root carries the flight clip and the whoosh;
/// "EndPoint" lies just past the exit; "HuoJianGroup" holds the rocket "HuoJian" (hull, nose, fins, porthole, flame and the pilot) and its exhaust
/// "Particle System". The flight passes the entrance portal at local x 0.16 and the exit at 0.76.
/// </summary>
public static class Rocket
{
    /// <summary>How far along local X the exit portal lies from where the rocket is created.</summary>
    public const float ExitDistance = 0.76f;

    /// <summary>How far along local X the entrance portal lies from where the rocket is created.</summary>
    public const float EntranceDistance = 0.16f;

    /// <summary>
    /// Builds the rocket under <paramref name="root"/>; its flight clip calls <paramref name="soundEvent"/> as it sets
    /// off and <paramref name="exitEvent"/> when the exit portal should open.
    /// </summary>
    public static void Build(SceneObject root, string soundEvent, string exitEvent)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddState("Fly", Flight(soundEvent, exitEvent));
        root.AddComponent<AudioSource>().Clip = Sounds.Whoosh(1.6f);
        Shapes.Group(root, "EndPoint", new Vector3(ExitDistance + 0.09f, 0, 0));

        var group = Shapes.Group(root, "HuoJianGroup", Vector3.Zero);
        var rocket = Shapes.Group(group, "HuoJian", Vector3.Zero);
        rocket.LocalScale = new Vector3(0.75f);
        rocket.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.08f, 0.08f), IsTrigger = true });
        var red = Color.Hex("#F0524A");
        Shapes.Add(rocket, "Hull", Mesh.Capsule(0.04f, 0.18f), Color.Hex("#F5F3EE"), Vector3.Zero, euler: new Vector3(0, 0, 90));
        Shapes.Add(rocket, "Nose", Mesh.Cone(0.036f, 0.05f), red, new Vector3(0.1f, 0, 0), euler: new Vector3(0, 0, -90));
        Shapes.Add(rocket, "Band", Mesh.Cylinder(0.041f, 0.015f), Color.Hex("#3D7BE0"), new Vector3(-0.03f, 0, 0), euler: new Vector3(0, 0, 90));
        foreach (var (name, roll) in new[] { ("FinUp", 0f), ("FinL", 120f), ("FinR", 240f) })
        {
            var fin = Shapes.Group(rocket, name, new Vector3(-0.07f, 0, 0), new Vector3(roll, 0, 0));
            Shapes.Add(fin, "Blade", Mesh.Box(0.05f, 0.04f, 0.006f), red, new Vector3(0, 0.05f, 0));
        }
        // A porthole ring round the pilot's seat and a flickering flame out of the back.
        Shapes.Add(rocket, "Window", Mesh.Torus(0.028f, 0.006f), Color.Hex("#3D7BE0"), new Vector3(0.02f, 0.036f, 0), euler: new Vector3(90, 0, 0));
        var flame = Shapes.Add(rocket, "Flame", Mesh.Cone(0.03f, 0.08f), Color.Hex("#FF8A3D"), new Vector3(-0.125f, 0, 0), euler: new Vector3(0, 0, 90), glow: 1f);
        Shapes.Add(flame, "Core", Mesh.Cone(0.018f, 0.05f), Color.Hex("#FFE27A"), new Vector3(0, -0.008f, 0), glow: 1f);
        var pilot = Shapes.Group(rocket, "Pilot", new Vector3(0.0f, 0.005f, 0), new Vector3(0, 90, 0));
        pilot.LocalScale = new Vector3(0.38f);
        CatModel.Build(pilot, CatBreeds.Look(1), standing: false);

        var exhaust = Shapes.Group(group, "Particle System", new Vector3(-0.05f, 0, 0), new Vector3(0, -90, 0));
        exhaust.AddComponent(new ParticleSystem
        {
            Rate = 70f, Lifetime = 0.35f, Speed = 0.45f, Spread = 18f, StartSize = 0.035f, EndSize = 0.008f,
            StartColor = Color.Hex("#FFD54A"), EndColor = Color.Hex("#FF5A3000"), MaxParticles = 48,
        });
    }

    // The flame grows and shrinks a little many times a second.
    static (float, Vector3)[] Flicker() =>
        [.. Enumerable.Range(0, 35).Select(i => (i * 0.1f, new Vector3(1f + 0.15f * (i % 2), 0.75f + 0.4f * ((i * 7) % 5) / 4f, 1f + 0.15f * (i % 2))))];

    static AnimationClip Flight(string soundEvent, string exitEvent)
    {
        const string path = "HuoJianGroup";
        return new AnimationClip("Fly", 3.4f)
            .Scale(path + "/HuoJian/Flame", Flicker())
            .Position(path, (0f, Vector3.Zero), (0.6f, new Vector3(EntranceDistance, 0, 0)), (1.3f, new Vector3(0.4f, 0.14f, 0.1f)),
                (2f, new Vector3(0.6f, 0.2f, -0.05f)), (2.4f, new Vector3(0.52f, 0.08f, -0.1f)), (3f, new Vector3(ExitDistance, 0, 0)),
                (3.4f, new Vector3(0.92f, 0, 0)))
            .Rotation(path, (0f, Vector3.Zero), (0.6f, Vector3.Zero), (1.1f, new Vector3(0, -20, 30)), (1.7f, new Vector3(0, 40, 10)),
                (2.2f, new Vector3(0, 160, -15)), (2.6f, new Vector3(0, 60, -10)), (3f, Vector3.Zero))
            .Event(0.1f, soundEvent)
            .Event(1.2f, exitEvent);
    }
}
