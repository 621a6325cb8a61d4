using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.BallTower;

/// <summary>
/// The booster "DianZiYan": a little rocket pod with a flame "Fire" under it and a spinning fan "Wheel" on its
/// front, between its rest point "PointDown" and its upper point "PointUp".
/// </summary>
public static class Booster
{
    /// <summary>Adds the booster and its two points under <paramref name="parent"/>, resting at <paramref name="rest"/>; returns the booster, its points and the flame.</summary>
    public static (SceneObject booster, SceneObject up, SceneObject down, ParticleSystem flame) Build(SceneObject parent, Vector3 rest, float rise)
    {
        var down = Shapes.Group(parent, "PointDown", rest);
        var up = Shapes.Group(parent, "PointUp", rest + new Vector3(0, rise, 0));
        var booster = Shapes.Group(parent, "DianZiYan", rest);
        Shapes.Add(booster, "Hull", Mesh.Capsule(0.05f, 0.16f), Color.Hex("#5F9DF7"), new Vector3(0, 0.08f, 0));
        Shapes.Add(booster, "Nose", Mesh.Cone(0.05f, 0.06f), Color.Hex("#FF6B6B"), new Vector3(0, 0.19f, 0));
        Shapes.Add(booster, "Window", Mesh.Sphere(0.022f), Color.Hex("#CFF4FF"), new Vector3(0, 0.1f, -0.045f), glow: 0.4f);
        var wheel = Shapes.Group(booster, "Wheel", new Vector3(0, 0.04f, -0.055f));
        for (int i = 0; i < 3; i++)
            Shapes.Add(wheel, "Blade" + i, Mesh.Box(0.012f, 0.07f, 0.006f), Color.Hex("#FECA57"), Vector3.Zero, euler: new Vector3(0, 0, 60f * i));
        var fire = Shapes.Group(booster, "Fire", new Vector3(0, 0.0f, 0), new Vector3(90, 0, 0));
        var flame = fire.AddComponent(new ParticleSystem
        {
            Rate = 90f, Lifetime = 0.35f, Speed = 0.5f, Spread = 14f, StartSize = 0.05f, EndSize = 0.01f,
            StartColor = Color.Hex("#FFE066"), EndColor = Color.Hex("#FF5A3000"), MaxParticles = 48,
        });
        return (booster, up, down, flame);
    }
}
