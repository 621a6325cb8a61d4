using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Mathematics;
using CatCards.Fish;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Fish;

[Collection(AppStatics.Name)]
public class SteeringTests
{
    const float Dt = 1f / 60f;

    // The first frame's move of fish 0 at the origin facing +Z with one other fish, which faces +X.
    static Vector3 FirstMove(Vector3 other, int otherId)
    {
        Entity fish = null!;
        var world = ShoalWorld.HandPlaced(w =>
        {
            fish = w.AddFish(0, Vector3.Zero, Vector3.UnitZ);
            w.AddFish(otherId, other, Vector3.UnitX);
        });
        return fish.Object.LocalPosition / Dt;
    }

    public static TheoryData<Vector3, int, bool> Neighbours => new()
    {
        { new Vector3(1, 0, 0), 1, true },
        { new Vector3(2.236f, 0, 0), 1, true },
        // Exactly at the radius: 1 + 4 = 5 is not below the squared radius.
        { new Vector3(1, 2, 0), 1, false },
        { new Vector3(0, 0, 0), 1, false },
        { new Vector3(3, 0, 0), 1, false },
        // Another fish with the same number is skipped like the fish itself.
        { new Vector3(1, 0, 0), 0, false },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Only_other_fish_strictly_within_the_radius_steer_a_fish(Vector3 other, int otherId, bool steers)
    {
        var velocity = FirstMove(other, otherId);
        if (!steers)
        {
            // Unchanged: two units a second along its forward axis.
            AssertClose(new Vector3(0, 0, 2), velocity);
            return;
        }
        // Separation away from it and cohesion toward it cancel; alignment adds the neighbour's heading times 0.8.
        AssertClose(new Vector3(0.8f, 0, 2), velocity);
    }

    [Fact]
    public void The_three_rules_are_normalised_and_weighted_separately()
    {
        Entity fish = null!;
        var world = ShoalWorld.HandPlaced(w =>
        {
            w.App.separationWeight = 0.25f;
            w.App.cohesionWeight = 1.5f;
            w.App.alignmentWeight = 0.5f;
            fish = w.AddFish(0, Vector3.Zero, Vector3.UnitZ);
            w.AddFish(1, new Vector3(1, 0, 0), Vector3.UnitY);
            w.AddFish(2, new Vector3(0, 1, 0), Vector3.UnitY);
        });
        // Separation (-1, -1, 0)/√2 × 0.25, cohesion (1, 1, 0)/√2 × 1.5, alignment (0, 1, 0) × 0.5.
        float diagonal = 1.25f / MathF.Sqrt(2f);
        AssertClose(new Vector3(diagonal, diagonal + 0.5f, 2f), fish.Object.LocalPosition / Dt);
    }

    [Fact]
    public void Flocking_speeds_a_fish_up_to_the_cap_of_ten()
    {
        Entity fish = null!;
        var world = ShoalWorld.HandPlaced(w =>
        {
            fish = w.AddFish(0, Vector3.Zero, Vector3.UnitZ);
            w.AddFish(1, new Vector3(1, 0, 0), Vector3.UnitZ);
        });
        // Side by side and heading the same way, each frame adds 0.8 of alignment.
        var speeds = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            var before = fish.Object.LocalPosition;
            world.Host.Frame();
            speeds.Add((fish.Object.LocalPosition - before).Length() / Dt);
        }
        Assert.Equal(2f + 0.8f * 2, speeds[0], 2);
        Assert.All(speeds, s => Assert.True(s <= 10.0001f, $"{s}"));
        Assert.Equal(10f, speeds[^1], 2);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(27.2f, false)]
    [InlineData(27.33f, true)]
    [InlineData(90f, true)]
    [InlineData(180f, true)]
    public void A_fish_past_a_face_turns_back_unless_it_already_faces_the_centre_within_the_cone(float awayFromCentre, bool turns)
    {
        Entity fish = null!;
        var world = ShoalWorld.HandPlaced(w =>
        {
            w.Bounds.LocalScale = new Vector3(10f);
            // Far outside the +X face, so that its first move hardly changes the angle, heading toward the
            // centre turned by the angle about the vertical.
            var toCentre = Vector3.Transform(-Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, awayFromCentre * MathF.PI / 180f));
            fish = w.AddFish(0, new Vector3(500, 0, 0), toCentre);
        });
        Assert.Equal(turns, fish.turning);
    }

    [Fact]
    public void A_turning_fish_swims_at_one_unit_a_second_and_turns_thirty_degrees_a_second()
    {
        Entity fish = null!;
        var world = ShoalWorld.HandPlaced(w =>
        {
            w.Bounds.LocalScale = new Vector3(10f);
            fish = w.AddFish(0, new Vector3(8, 0, 0), Vector3.UnitX);
        });
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var before = fish.Object.LocalPosition;
        world.Host.Frame();
        Assert.True(fish.turning);
        Assert.Equal(1f, (fish.Object.LocalPosition - before).Length() / Dt, 3);
        Assert.Equal(2 * 30f * Dt, Orientation.Angle(start, fish.Object.LocalRotation), 2);
    }

    [Fact]
    public void A_turn_back_ends_once_the_fish_faces_the_centre_and_it_flocks_from_one_unit_a_second()
    {
        Entity fish = null!;
        var world = ShoalWorld.HandPlaced(w =>
        {
            w.Bounds.LocalScale = new Vector3(10f);
            // Far away, so that the centre's direction hardly changes during the turn.
            fish = w.AddFish(0, new Vector3(500, 0, 0), Vector3.UnitX);
        });
        int frames = 1;
        while (fish.turning && frames < 1000)
        {
            world.Host.Frame();
            frames++;
        }
        // From facing away to within 27.27° of the centre at 30° a second.
        Assert.Equal((180f - 27.27f) / 30f, frames * Dt, 1);
        var before = fish.Object.LocalPosition;
        world.Host.Frame();
        Assert.False(fish.turning);
        Assert.Equal(1f, (fish.Object.LocalPosition - before).Length() / Dt, 3);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(4.999f, false)]
    [InlineData(-5f, true)]
    [InlineData(-4.999f, false)]
    public void A_fish_on_a_face_counts_as_outside(float y, bool outside)
    {
        Entity fish = null!;
        var world = ShoalWorld.HandPlaced(w =>
        {
            w.Bounds.LocalScale = new Vector3(40f, 10f, 40f);
            // Still exactly on the face after its first move: it swims along the face.
            fish = w.AddFish(0, new Vector3(0, y, 0), Vector3.UnitX);
        });
        Assert.Equal(outside, fish.turning);
    }

    [Fact]
    public void The_bounds_box_is_sized_by_its_own_local_scale_only()
    {
        Entity fish = null!;
        var world = new ShoalWorld((w, scene) =>
        {
            w.App.numberOfEntities = 0;
            var big = scene.CreateObject("Big");
            big.LocalScale = new Vector3(10f);
            w.Bounds.SetParent(big);
            w.Bounds.LocalScale = new Vector3(2f);
            fish = w.AddFish(0, new Vector3(1.5f, 0, 0), Vector3.UnitX);
        });
        Assert.True(fish.turning);
    }

    [Fact]
    public void A_fish_with_no_spawner_or_bounds_just_swims_on()
    {
        var host = new Engine.Hosting.HeadlessHost(new SceneRegistry().Add(0, scene =>
            scene.CreateObject("Stray").AddComponent<Entity>())).Load(0);
        host.Advance(1f);
        Assert.Equal(61 * 2f * Dt, host.Find("Stray").Position.Z, 3);
        Assert.Empty(host.Log.Errors);
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, found {actual}");
    }
}
