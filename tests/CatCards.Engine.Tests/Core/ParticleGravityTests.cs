using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Engine.Tests.Core;

public class ParticleGravityTests
{
    // A burst fired straight along the object's forward axis on an object turned and scaled as a card's content is.
    static (ParticleSystem system, SceneObject obj) Burst(float gravity, Vector3 euler, float scale)
    {
        ParticleSystem system = null!;
        SceneObject obj = null!;
        var host = TestWorld.With(scene =>
        {
            obj = scene.CreateObject("Burst");
            obj.LocalEulerAngles = euler;
            obj.LocalScale = new Vector3(scale);
            system = obj.AddComponent(new ParticleSystem { Seed = 4, Spread = 0f, Speed = 1f, Lifetime = 10f, Gravity = gravity, MaxParticles = 4 });
        });
        system.Burst(1);
        host.Advance(1f);
        return (system, obj);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(2f, 0f, 0f, 1f)]
    [InlineData(2f, 30f, 0f, 0.5f)]
    [InlineData(3f, -20f, 45f, 2f)]
    public void Sparks_fall_towards_the_objects_own_down_at_the_pull_scaled_by_the_object(float gravity, float tilt, float turn, float scale)
    {
        var (system, obj) = Burst(gravity, new Vector3(tilt, turn, 0), scale);
        var p = system[0];
        // One second of pull, from a start along forward at 0.8 to 1.2 units a second times the scale.
        var fallen = p.Velocity - obj.Forward * Vector3.Dot(p.Velocity, obj.Forward);
        var expected = -obj.Up * gravity * scale;
        Assert.True(Vector3.Distance(fallen, expected) < 1e-3f * MathF.Max(1f, gravity), $"{fallen} for {expected}");
        Assert.InRange(Vector3.Dot(p.Velocity, obj.Forward), 0.8f * scale - 1e-3f, 1.2f * scale + 1e-3f);
    }
}
