using CatCards.Engine.Core;
using CatCards.Engine.Tweening;

namespace CatCards.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void Within_a_frame_updates_run_before_due_calls_and_tweens_write_after_both()
    {
        var log = new List<string>();
        Stepper stepper = null!;
        var host = TestWorld.With(scene => stepper = scene.CreateObject("S").AddComponent(new Stepper(log)));
        stepper.Begin();
        host.Advance(0.2f);
        int due = log.IndexOf("due");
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
        var host = TestWorld.With(
            scene => loader = scene.CreateObject("Old").AddComponent(new Loader(journal)),
            scene => scene.CreateObject("New"));
        loader.LoadNext = true;
        host.Frame();
        Assert.Equal(["update before load", "update after load"], journal);
        Assert.Equal(1, host.Scene.BuildIndex);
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
        host.Game.Step(1f);
        Assert.Equal(0.05, host.Scene.Time - before, 5);
    }

    sealed class Stepper(List<string> log) : Component
    {
        public void Begin()
        {
            Invoke(nameof(Due), 0.05f);
            Object.MoveLocalTo(new System.Numerics.Vector3(1, 0, 0), 0.1f);
        }

        void Due() => log.Add("due");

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
}
