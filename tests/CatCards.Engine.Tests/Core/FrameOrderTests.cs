/*
 * Pins down the order of work inside one frame: pointer input, starts and updates, due calls,
 * tweens, frame systems, destruction, and last the scene load. Components and frame systems write
 * lines into a shared list as they are called, and the tests compare that list with the expected
 * order. Work is armed from outside between frames, by fields such as LoadNext and by Schedule,
 * and the list is cleared after the world is loaded, so it holds just the frame under test. Line
 * order is the result being checked, so adding a note to a helper changes what the tests expect.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_its_parts_in_the_order_the_game_documents()
    {
        var journal = new List<string>();
        var host = TestWorld.With(
            scene =>
            {
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<UiRect>();
                var pad = scene.CreateObject("Pad", canvas);
                pad.AddComponent<UiRect>().SizeDelta = new Vector2(400, 200);
                pad.AddComponent<Image>();
                pad.AddComponent(new Journal(journal, "pad"));
                // Inactive when its component is added, so that its start falls in the tested
                // frame, once the system has activated it.
                var late = scene.CreateObject("Late");
                late.SetActive(false);
                late.AddComponent(new Journal(journal, "late"));
                scene.CreateObject("Doomed").AddComponent(new Journal(journal, "doomed"));
            },
            scene => journal.Add("next scene built"));
        var system = new SystemJournal(journal);
        host.Game.AddSystem(system);
        var pad = host.Find("Canvas/Pad").GetComponent<Journal>()!;
        // A zero delay does not call at once: the call falls due in the next frame, after the
        // updates. The tween of zero length likewise waits for that frame and reaches its end in
        // its first step, so the due call reads x at 0 and the system step reads 1.
        pad.Schedule(nameof(Journal.Due), 0f);
        pad.Object.MoveLocalTo(new Vector3(1, 0, 0), 0f);
        // Both requests are made in the pad's update but carried out later: the doomed object
        // still gets its own update in this frame, and the next scene is built only after the old
        // objects are destroyed.
        pad.DestroyOnUpdate = host.Find("Doomed");
        pad.LoadOnUpdate = true;
        system.Activate = host.Find("Late");
        // Drops what loading the first scene wrote.
        journal.Clear();

        // The pointer goes down over the pad's centre, so the press reaches the pad's handler,
        // which the expected list places before the updates.
        host.Pointer.Position = host.ScreenCentreOf("Canvas/Pad");
        host.Pointer.Held = true;
        host.Frame();

        Assert.Equal([
            "system before-frame",
            "pad pointer-down",
            "system after-ui",
            "late start",
            "pad update", "late update", "doomed update",
            "pad due: x at 0",
            "system step: tween at 1",
            "doomed destroyed",
            "pad destroyed", "late destroyed",
            "next scene built",
        ], journal);
    }

    [Fact]
    public void Within_a_frame_updates_run_before_due_calls_and_tweens_write_after_both()
    {
        var log = new List<string>();
        Stepper stepper = null!;
        var host = TestWorld.With(scene => stepper = scene.CreateObject("S").AddComponent(new Stepper(log)));
        stepper.Begin();
        // Long enough for both the call due at 0.05 s and the tween of 0.1 s, with updates left
        // over afterwards to read the moved position.
        host.Advance(0.2f);
        int due = log.IndexOf("due");
        // IndexOf gives -1 for a call that never came and 0 for one with no update before it; both
        // fail here.
        Assert.True(due > 0);
        Assert.StartsWith("update", log[due - 1]);
        // The update after the due call sees the tween having moved on from where it started.
        Assert.Contains(log.Skip(due + 1), e => e.StartsWith("update x=0.") || e == "update x=1");
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_keeps_nothing_of_the_old_scene()
    {
        var journal = new List<string>();
        Loader loader = null!;
        Witness witness = null!;
        var host = TestWorld.With(
            scene =>
            {
                loader = scene.CreateObject("Old").AddComponent(new Loader(journal));
                witness = scene.CreateObject("Later").AddComponent(new Witness(journal));
            },
            scene => scene.CreateObject("New"));
        host.Game.AddSystem(new SystemWitness(journal));
        var oldScene = host.Scene;
        journal.Clear();
        // The loader was created before the witness and updates first, so the witness's update,
        // its due call and the system step all come after the request and show which scene is
        // current by then.
        loader.LoadNext = true;
        witness.Schedule(nameof(Witness.Due), 0f);
        loader.Object.MoveLocalTo(new System.Numerics.Vector3(1, 0, 0), 0f);
        host.Frame();

        // Everything after the request, in the frame that made it, still runs in the old scene, which stays whole.
        Assert.Equal([
            "update before load", "update after load",
            "later update: old scene current, alive",
            "later due: old scene current, alive",
            "system step: old scene current, alive, tween at 1",
            "later deactivate", "later destroyed",
        ], journal);
        Assert.Equal(1, host.Scene.BuildIndex);
        Assert.NotSame(oldScene, host.Scene);
        Assert.Null(host.Scene.FindPath("Old"));
        Assert.True(loader.Object.IsDestroyed);
        Assert.NotNull(host.Scene.FindPath("New"));
    }

    [Fact]
    public void Time_scale_slows_scene_time_and_frame_time_is_capped()
    {
        var host = TestWorld.With(scene => scene.CreateObject("A"));
        double before = host.Scene.Time;
        host.Game.Clock.TimeScale = 0.5f;
        // Uncapped, one second at half scale would add 0.5 s. The 0.05 s expected is half of a
        // frame held to 0.1 s.
        host.Game.Step(1f);
        Assert.Equal(0.05, host.Scene.Time - before, 5);
    }

    // Notes its start, updates, a due call and a pointer press; on its first update it may destroy another object
    // and ask for the next scene.
    sealed class Journal(List<string> journal, string name) : Component, IPointerDownHandler
    {
        public SceneObject? DestroyOnUpdate;
        public bool LoadOnUpdate;

        public void Schedule(string method, float delay) => Invoke(method, delay);

        public void Due() => journal.Add(name + " due: x at " + Object.LocalPosition.X);

        public void OnPointerDown(PointerEvent e) => journal.Add(name + " pointer-down");

        protected override void OnStart()
        {
            // Only the late object notes its start, which keeps the starts of the others out of
            // the list.
            if (name == "late") journal.Add(name + " start");
        }

        protected override void OnUpdate()
        {
            journal.Add(name + " update");
            if (DestroyOnUpdate != null) Scene.Destroy(DestroyOnUpdate);
            if (LoadOnUpdate) Game.LoadScene(1);
            // Cleared after use, so later updates do not ask for the same things again.
            DestroyOnUpdate = null;
            LoadOnUpdate = false;
        }

        protected override void OnDestroyed() => journal.Add(name + " destroyed");
    }

    // A frame system that notes each of its three hooks; before the frame it may activate an object.
    sealed class SystemJournal(List<string> journal) : IFrameSystem
    {
        public SceneObject? Activate;

        public void BeforeFrame(Scene scene)
        {
            journal.Add("system before-frame");
            Activate?.SetActive(true);
            Activate = null;
        }

        public void AfterUi(Scene scene) => journal.Add("system after-ui");

        public void Step(Scene scene, float deltaTime)
        {
            // Writes nothing when the current scene has no pad, as in the next scene.
            if (scene.FindPath("Canvas/Pad") is { } pad) journal.Add("system step: tween at " + pad.LocalPosition.X);
        }
    }

    sealed class Stepper(List<string> log) : Component
    {
        public void Begin()
        {
            Invoke(nameof(Due), 0.05f);
            Object.MoveLocalTo(new System.Numerics.Vector3(1, 0, 0), 0.1f);
        }

        void Due() => log.Add("due");

        /// <summary>
        /// The invariant culture keeps the decimal point that the test looks for in "update x=0.".
        /// </summary>
        protected override void OnUpdate() => log.Add("update x=" + Object.LocalPosition.X.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    sealed class Loader(List<string> journal) : Component
    {
        public bool LoadNext;

        protected override void OnUpdate()
        {
            if (!LoadNext) return;
            journal.Add("update before load");
            Game.LoadScene(1);
            journal.Add("update after load");
            LoadNext = false;
        }
    }

    // Notes, from a component later in creation order than the loader, whether its scene is still the game's.
    sealed class Witness(List<string> journal) : Component
    {
        /// <summary>
        /// Compares the game's current scene with the one this component belongs to. "Alive" needs
        /// both the loader's object to be found undestroyed and this object to be undestroyed.
        /// </summary>
        string State() => (Game.Scene == Scene ? "old scene current" : "new scene current")
            + (Scene.FindPath("Old") is { IsDestroyed: false } && !Object.IsDestroyed ? ", alive" : ", destroyed");

        protected override void OnUpdate() => journal.Add("later update: " + State());

        public void Due() => journal.Add("later due: " + State());

        public void Schedule(string method, float delay) => Invoke(method, delay);

        protected override void OnDeactivate() => journal.Add("later deactivate");

        protected override void OnDestroyed() => journal.Add("later destroyed");
    }

    // A frame system, the last thing of a frame before the load, notes the same and sees the frame's tweens applied.
    sealed class SystemWitness(List<string> journal) : IFrameSystem
    {
        public void Step(Scene scene, float deltaTime)
        {
            // The next scene has no "Old", so steps taken there leave the list alone.
            if (scene.FindPath("Old") is not { } old) return;
            journal.Add("system step: " + (scene.Game.Scene == scene ? "old scene current" : "new scene current")
                + (old.IsDestroyed ? ", destroyed" : ", alive") + ", tween at " + old.LocalPosition.X);
        }
    }
}
