/*
 * Checks calls that a component schedules by method name, and destruction with a delay, against
 * the host's time. `World` supplies an object whose `Recorder` writes ".later" to its journal when
 * the scheduled method runs. The tests schedule something, change or destroy the object where that
 * matters, advance past the due time and look at the journal or the log.
 */
using CatCards.Engine.Core;

namespace CatCards.Engine.Tests.Core;

public class DeferredCallTests
{
    static (Engine.Hosting.HeadlessHost host, SceneObject obj, Recorder rec) World()
    {
        SceneObject obj = null!;
        Recorder rec = null!;
        var host = TestWorld.With(scene =>
        {
            obj = scene.CreateObject("A");
            rec = obj.AddComponent<Recorder>();
        });
        // Drops what the recorder noted while the scene was built, leaving only what the test
        // causes.
        rec.Journal.Clear();
        return (host, obj, rec);
    }

    [Fact]
    public void A_private_method_runs_once_its_delay_has_passed()
    {
        var (host, _, rec) = World();
        rec.Schedule("Later", 0.5f);
        // Checks at 0.45 s and 0.55 s bracket the due time, with room for time moving in whole
        // frames.
        host.Advance(0.45f);
        Assert.DoesNotContain(".later", rec.Journal);
        host.Advance(0.1f);
        Assert.Single(rec.Journal, ".later");
    }

    [Fact]
    public void A_call_still_runs_when_its_object_was_deactivated_meanwhile()
    {
        var (host, obj, rec) = World();
        rec.Schedule("Later", 0.2f);
        obj.SetActive(false);
        host.Advance(0.3f);
        Assert.Contains(".later", rec.Journal);
    }

    [Fact]
    public void A_call_never_runs_after_its_object_was_destroyed()
    {
        var (host, obj, rec) = World();
        rec.Schedule("Later", 0.2f);
        // The object goes while its call is still pending, which must drop the call.
        host.Scene.Destroy(obj);
        host.Advance(0.3f);
        Assert.DoesNotContain(".later", rec.Journal);
    }

    [Fact]
    public void An_unknown_method_name_is_a_warning_and_nothing_else()
    {
        var (host, _, rec) = World();
        rec.Schedule("NoSuchMethod", 0.1f);
        host.Advance(0.2f);
        Assert.Single(host.Log.Warnings, w => w.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Calls_due_in_the_same_frame_run_in_the_order_of_their_due_times()
    {
        var order = new List<string>();
        Sequencer seq = null!;
        var host = TestWorld.With(scene => seq = scene.CreateObject("S").AddComponent(new Sequencer(order)));
        seq.Go();
        host.Advance(0.5f);
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void Delayed_destruction_destroys_the_subtree_at_its_time()
    {
        var (host, obj, _) = World();
        var child = host.Scene.CreateObject("Child", obj);
        // Only the parent is named, and the child must go with it. The checks at 0.25 s and 0.35 s
        // lie on either side of the delay.
        host.Scene.Destroy(obj, 0.3f);
        host.Advance(0.25f);
        Assert.False(child.IsDestroyed);
        host.Advance(0.1f);
        Assert.True(child.IsDestroyed);
        Assert.Null(host.Scene.FindPath("A"));
    }

    sealed class Sequencer(List<string> order) : Component
    {
        public void Go()
        {
            // Requested in the reverse of their due times, so running in order of request would
            // put "second" first.
            Invoke(nameof(Second), 0.2f);
            Invoke(nameof(First), 0.1f);
        }

        void First() => order.Add("first");
        void Second() => order.Add("second");
    }
}
