using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>
/// A small toy rocket, nose along its local +Z, about 0.2 units long, with its flame "Particle System" at the
/// tail: a glowing cone and a spray of sparks, both gone once that object's scale is zero.
/// </summary>
public static class SkyRocket
{
    /// <summary>Adds the rocket's shapes and flame under <paramref name="parent"/>, in the body colour <paramref name="paint"/>.</summary>
    public static void Build(SceneObject parent, Color paint)
    {
        var white = Color.Hex("#F5F3EE");
        Shapes.Add(parent, "Hull", Mesh.Capsule(0.035f, 0.16f), white, Vector3.Zero, euler: new Vector3(90, 0, 0));
        Shapes.Add(parent, "Nose", Mesh.Cone(0.032f, 0.05f), paint, new Vector3(0, 0, 0.095f), euler: new Vector3(90, 0, 0));
        Shapes.Add(parent, "Window", Mesh.Sphere(0.016f), Color.Hex("#7FD8FF"), new Vector3(0, 0.028f, 0.03f), glow: 0.4f);
        foreach (var (name, roll) in new[] { ("FinUp", 0f), ("FinL", 120f), ("FinR", 240f) })
        {
            var fin = Shapes.Group(parent, name, new Vector3(0, 0, -0.06f), new Vector3(0, 0, roll));
            Shapes.Add(fin, "Blade", Mesh.Box(0.006f, 0.04f, 0.045f), paint, new Vector3(0, 0.045f, 0));
        }
        var flame = Shapes.Group(parent, "Particle System", new Vector3(0, 0, -0.09f), new Vector3(0, 180, 0));
        Shapes.Add(flame, "Flame", Mesh.Cone(0.022f, 0.07f), Color.Hex("#FFB74D"), new Vector3(0, 0, 0.03f), euler: new Vector3(90, 0, 0), glow: 1f);
        flame.AddComponent(new ParticleSystem
        {
            Rate = 50f, Lifetime = 0.3f, Speed = 0.4f, Spread = 20f, StartSize = 0.016f, EndSize = 0.004f,
            StartColor = Color.Hex("#FFE082"), EndColor = Color.Hex("#FF6E4000"), MaxParticles = 24,
        }).Play();
    }
}
