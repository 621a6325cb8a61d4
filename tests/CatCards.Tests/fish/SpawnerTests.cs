/*
 * Checks how the spawner fills its shoal, places the fish and glides toward a goal. Each test
 * builds a ShoalWorld whose callback sets the spawner's fields before the first frame. Loading
 * already runs that frame, so one fish may exist and a velocity may be set before the test
 * advances the host. From there simulated frames drive the spawner, and the tests read back its
 * children, its flock list and its body.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Fish;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Fish;

/// <summary>
/// App.instance is static, so two worlds alive in parallel would overwrite each other's spawner.
/// xUnit runs the classes of one collection one after another, which prevents that.
/// </summary>
[Collection(AppStatics.Name)]
public class SpawnerTests
{
    [Theory]
    [InlineData(200, 200, 5)]
    [InlineData(6, 6, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(3, 3, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(-4, 0, 0)]
    public void The_spawner_makes_its_count_of_fish_the_first_five_from_the_first_template(int numberOfEntities, int made, int fromFirst)
    {
        var world = new ShoalWorld((w, _) => w.App.numberOfEntities = numberOfEntities);
        // Five seconds are 300 frames at 60 a second. At one fish a frame that is enough for the
        // largest row, 200, and leaves time for a surplus fish to show.
        world.Host.Advance(5f);
        var fish = world.App.Object.Children;
        Assert.Equal(made, fish.Count);
        Assert.Equal(made, world.App.theFlock.Count);
        Assert.Equal(fromFirst, fish.Count(f => f.Name == "A"));
        // For counts of five or fewer, Skip(5) leaves nothing and this passes without checking
        // anything; the count of "A" covers those rows.
        Assert.All(fish.Skip(5), f => Assert.Equal("B", f.Name));
        Assert.Empty(world.Host.Log.Errors);
    }

    [Fact]
    public void One_fish_is_made_in_the_first_frame_and_one_in_each_frame_after()
    {
        var world = new ShoalWorld();
        // The first entry is read before any explicit frame, so its 1 is the fish made while the
        // scene loaded.
        var counts = new List<int> { world.App.Object.Children.Count };
        for (int i = 0; i < 4; i++)
        {
            world.Host.Frame();
            counts.Add(world.App.Object.Children.Count);
        }
        Assert.Equal([1, 2, 3, 4, 5], counts);
        // 200 more frames on top of the five already run would give 205 fish, so the exact 200
        // also shows that the spawner stops at its count.
        world.Host.Advance(200f / 60f);
        Assert.Equal(200, world.App.Object.Children.Count);
    }

    [Fact]
    public void Fish_are_numbered_in_creation_order_and_share_the_spawners_bounds()
    {
        var world = new ShoalWorld((w, _) => w.App.numberOfEntities = 12);
        world.Host.Advance(1f);
        Assert.Equal(Enumerable.Range(0, 12), world.App.theFlock.Select(f => f.ID));
        // Equal compares in order, so the flock list has to follow the order of the children. It
        // works here because the bounds box is not parented to the spawner.
        Assert.Equal(world.App.Object.Children, world.App.theFlock.Select(f => f.Object));
        Assert.All(world.App.theFlock, f => Assert.Same(world.Bounds, f.ShoalBounds));
        Assert.Same(world.App, App.instance);
    }

    [Fact]
    public void Fish_spawn_in_a_fixed_box_around_the_bounds_centre_in_the_spawners_space_whatever_the_box_size()
    {
        var world = new ShoalWorld((w, scene) =>
        {
            // Bare fish that stay where they were made. The spawner is turned, moved and shrunk on its card; the
            // box is small and off centre.
            w.App.templatePrefab = w.App.templatePrefab1 = new Template("Bare", _ => { });
            var card = scene.CreateObject("Card");
            card.Position = new Vector3(3, -2, 7);
            card.LocalEulerAngles = new Vector3(20, 40, 0);
            card.LocalScale = new Vector3(0.025f);
            w.App.Object.SetParent(card);
            w.Bounds.SetParent(w.App.Object);
            // The half-unit box is far smaller than the spread checked below, so fish scaled to
            // the box would bunch up and fail the spread checks.
            w.Bounds.LocalPosition = new Vector3(4, 1, -3);
            w.Bounds.LocalScale = new Vector3(0.5f, 0.1f, 0.5f);
        });
        world.Host.Advance(5f);
        // The bounds box is a child of the spawner here and must be left out of the fish.
        // Subtracting its local centre gives offsets in the spawner's space, where the card's turn
        // and its scale of 0.025 drop out.
        var places = world.App.Object.Children.Where(f => f.Name != "Bounds").Select(f => f.LocalPosition - new Vector3(4, 1, -3)).ToList();
        Assert.Equal(200, places.Count);
        Assert.All(places, p =>
        {
            Assert.InRange(p.X, -20f, 20f);
            Assert.InRange(p.Y, -5f, 5f);
            Assert.InRange(p.Z, -20f, 20f);
        });
        // Spread over the whole box, not bunched at its centre.
        Assert.True(places.Max(p => p.X) - places.Min(p => p.X) > 36f);
        // The thresholds are nine tenths of the full ranges, 9 of 10 here and 36 of 40 on the
        // other axes, which leaves room for random places that miss the very edges.
        Assert.True(places.Max(p => p.Y) - places.Min(p => p.Y) > 9f);
        Assert.True(places.Max(p => p.Z) - places.Min(p => p.Z) > 36f);
    }

    [Fact]
    public void Fish_of_both_templates_start_with_the_first_templates_rotation()
    {
        // Bare fish without steering, so that only the placement at creation shows.
        var world = new ShoalWorld((w, _) =>
        {
            w.App.templatePrefab = new Template("Turned", fish => fish.LocalEulerAngles = new Vector3(0, 90, 0));
            w.App.templatePrefab1 = new Template("Plain", _ => { });
            w.App.numberOfEntities = 8;
        });
        world.Host.Advance(0.5f);
        var fish = world.App.Object.Children;
        // Eight fish are five of the first template and three of the second. Those three have no
        // turn of their own, so their 90 degrees can only come from the first template.
        Assert.Equal(3, fish.Count(f => f.Name == "Plain"));
        Assert.All(fish, f => Assert.Equal(90f, f.LocalEulerAngles.Y, 3));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Missing_templates_end_the_routine_without_a_fault(bool first, bool second)
    {
        var world = new ShoalWorld((w, _) =>
        {
            if (!first) w.App.templatePrefab = null;
            if (!second) w.App.templatePrefab1 = null;
        });
        world.Host.Advance(4f);
        // Without the second template the first five fish are still made and the routine ends at
        // the sixth. Without the first, none are made, although the second is there.
        Assert.Equal(first ? 5 : 0, world.App.Object.Children.Count);
        Assert.Empty(world.Host.Log.Errors);
        Assert.Empty(world.Host.Log.Warnings);
    }

    [Fact]
    public void Losing_the_card_ends_the_routine_and_the_shoal_keeps_what_was_made()
    {
        var world = new ShoalWorld();
        // Nine frames after the one at load make ten fish. The five seconds after reactivation
        // would be enough for the rest, so a count still at ten shows that the routine does not
        // resume.
        world.Host.Advance(9f / 60f);
        world.App.Object.SetActive(false);
        world.Host.Advance(1f);
        world.App.Object.SetActive(true);
        world.Host.Advance(5f);
        Assert.Equal(10, world.App.Object.Children.Count);
    }

    /// <summary>
    /// The speed is the smaller of 0.3 and the distance left: 10 units give 0.3 and 0.2 units give
    /// 0.2. At zero distance there is no direction to normalise, hence the check for a finite
    /// position.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.3f)]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0f, 0f)]
    public void The_shoal_glides_toward_its_goal_at_a_capped_speed_that_falls_with_the_distance_left(float goalDistance, float speed)
    {
        Body body = null!;
        var world = new ShoalWorld((w, scene) =>
        {
            w.App.numberOfEntities = 0;
            w.App.moveShoal = true;
            body = w.App.Object.AddComponent<Body>();
            var goal = scene.CreateObject("Goal");
            goal.Position = new Vector3(0, 0, goalDistance);
            w.App.finalPositionObject = goal;
        });
        // Nothing is advanced first: the velocity was set in the frame that ran at load, from the
        // full starting distance.
        Assert.Equal(0f, body.Velocity.X);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(speed, body.Velocity.Z, 5);
        Assert.True(ShoalWorld.IsFinite(world.App.Object.Position));
    }

    [Fact]
    public void The_body_is_never_touched_while_the_shoal_stays_put()
    {
        Body body = null!;
        var world = new ShoalWorld((w, scene) =>
        {
            body = w.App.Object.AddComponent<Body>();
            body.Velocity = new Vector3(1, 2, 3);
            var goal = scene.CreateObject("Goal");
            goal.Position = new Vector3(0, 0, 5);
            // The goal is set and lies five units off, so only moveShoal, left at its default,
            // keeps the body's velocity as it was.
            w.App.finalPositionObject = goal;
        });
        world.Host.Advance(0.5f);
        Assert.Equal(new Vector3(1, 2, 3), body.Velocity);
    }

    [Fact]
    public void The_shoal_slows_in_proportion_as_it_closes_on_the_goal()
    {
        var world = new ShoalWorld((w, scene) =>
        {
            w.App.numberOfEntities = 0;
            w.App.moveShoal = true;
            w.App.Object.AddComponent<Body>();
            var goal = scene.CreateObject("Goal");
            goal.Position = new Vector3(0, 0, 1);
            w.App.finalPositionObject = goal;
        });
        // 0.7 units at 0.3 units per second, then the last 0.3 units ever slower.
        world.Host.Advance(7f / 3f);
        Assert.Equal(0.7f, world.App.Object.Position.Z, 1);
        // Within 0.3 units the gap shrinks by about a sixtieth of itself each frame, so 600 frames
        // leave almost nothing. The upper limit of 1 also rules out overshooting.
        world.Host.Advance(10f);
        float z = world.App.Object.Position.Z;
        Assert.InRange(z, 0.99f, 1f);
    }
}
