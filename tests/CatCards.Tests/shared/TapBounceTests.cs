/*
 * Checks the hop a cat makes when tapped: its squash and stretch, its particle burst, its return
 * to rest and its freedom from allocations. The first test taps a real card's cat through the
 * host's input. The others use Bare, a one-object scene where OnPress is called directly and a
 * Slider moves the object at the same time. Both ways, the press starts the hop and advancing the
 * host plays it out.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Shared;

[Collection(AppStatics.Name)]
public class TapBounceTests
{
    [Fact]
    public void A_tap_on_a_cat_hops_it_and_bursts_once_then_sets_it_down_where_it_was()
    {
        var host = CardWorld.Create();
        host.FindCardOnTable("T0");
        host.Advance(0.7f);
        var cat = host.Find("TrackerRoot/T0/Cat");
        var bounce = cat.GetComponent<TapBounce>()!;
        var burst = bounce.Burst!;
        // The resting pose has to be taken before the tap, as the hop changes both values.
        var (position, scale) = (cat.LocalPosition, cat.LocalScale);

        host.Tap("TrackerRoot/T0/Cat");
        // Hop count and particles are checked before any frame runs: the tap itself starts the hop
        // and emits the whole burst.
        Assert.Equal((1, bounce.BurstCount), (bounce.Hops, burst.Count));
        host.Advance(0.1f);
        Assert.True(cat.LocalScale.Y < scale.Y, "squashed before the jump");
        host.Advance(0.15f);
        // At 0.25 s after the tap the cat must have passed half its full height.
        Assert.True(cat.LocalPosition.Y > position.Y + 0.5f * bounce.Height, "in the air");
        Assert.True(cat.LocalScale.Y > scale.Y, "stretched in the air");

        // Counted from 0.25 s into the hop, so a full Duration more is certain to outlast it.
        host.Advance(TapBounce.Duration);
        Assert.Equal(1, bounce.Hops);
        Assert.Equal(position, cat.LocalPosition);
        // The position must return exactly, while the scale is allowed a small rounding error.
        Assert.True(Vector3.Distance(scale, cat.LocalScale) < 1e-5f, $"{cat.LocalScale} after the hop, {scale} before");
    }

    // A bare object with a hop, its particles and another mover sliding it along, so only the hop is measured.
    sealed class Slider : Component
    {
        /// <summary>
        /// One unit per second along X, added to whatever position the object has, so lost movement
        /// would show as a shortfall in X.
        /// </summary>
        protected override void OnUpdate() => Object.LocalPosition += new Vector3(DeltaTime, 0, 0);
    }

    static (HeadlessHost host, SceneObject obj, TapBounce bounce) Bare()
    {
        SceneObject obj = null!;
        TapBounce bounce = null!;
        var scenes = new SceneRegistry().Add(0, scene =>
        {
            obj = scene.CreateObject("Cat");
            obj.LocalScale = new Vector3(2f);
            // Room for 16 particles that live 0.5 s, against bursts of 6.
            var particles = obj.AddComponent(new ParticleSystem { MaxParticles = 16, Lifetime = 0.5f });
            obj.AddComponent<Slider>();
            bounce = obj.AddComponent(new TapBounce { Burst = particles, BurstCount = 6 });
        });
        return (new HeadlessHost(scenes).Load(0), obj, bounce);
    }

    [Fact]
    public void The_hop_is_laid_over_other_movement_and_a_press_mid_hop_starts_it_again()
    {
        var (host, obj, bounce) = Bare();
        bounce.OnPress();
        host.Advance(0.3f);
        bounce.OnPress();
        // Now 0.5 s after the first press but 0.2 s after the second. Being in the air here and
        // down one Duration later fits a hop counted from the second press.
        host.Advance(0.2f);
        Assert.True(obj.LocalPosition.Y > 0f);
        host.Advance(TapBounce.Duration);

        Assert.Equal(2, bounce.Hops);
        // Exactly zero: the interrupted hop must leave none of its height behind when the new one
        // starts.
        Assert.Equal(0f, obj.LocalPosition.Y);
        // A hop that wrote back the position it started from would undo the slide; X should be
        // near 0.5 plus Duration.
        Assert.True(obj.LocalPosition.X > 1f, "the other mover kept moving it");
        Assert.True(Vector3.Distance(new Vector3(2f), obj.LocalScale) < 1e-5f);
    }

    [Fact]
    public void Presses_and_hops_allocate_nothing_once_the_particles_are_pooled()
    {
        var (host, _, bounce) = Bare();
        // A warm-up press, so that whatever is set up on first use is not counted. The second that
        // follows outlasts both the hop and the 0.5 s particles.
        bounce.OnPress();
        host.Advance(1f);

        // Counts this thread only, so tests running on other threads do not disturb it; the frames
        // must therefore run on this thread too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            bounce.OnPress();
            // Ten frames between presses keep hops, restarts and live particles inside the
            // measured stretch.
            for (int f = 0; f < 10; f++) host.Frame();
        }
        // Read before the asserts, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The warm-up press and the 20 measured ones.
        Assert.Equal(21, bounce.Hops);
        Assert.Equal(0, allocated);
    }
}
