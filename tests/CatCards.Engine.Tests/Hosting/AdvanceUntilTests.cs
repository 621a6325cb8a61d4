/*
 * Checks that AdvanceUntil steps frames only while its condition is false, and throws once its
 * deadline in seconds has passed. An Arrival component supplies the event to wait for, at 1.2 s of
 * scene time.
 */
using CatCards.Engine.Hosting;

namespace CatCards.Engine.Tests.Hosting;

public class AdvanceUntilTests
{
    // "Stage/Late" appears and the setting "arrived" turns 1 at 1.2 s of scene time.
    static HeadlessHost World() => TestWorld.With(scene => scene.CreateObject("Stage").AddComponent<Arrival>());

    [Fact]
    public void Frames_run_until_the_condition_holds_and_no_further()
    {
        var host = World();

        host.AdvanceUntil(() => host.Settings.GetInt("arrived") == 1, 5f);

        // The half frame beyond one whole frame of 1/60 s allows for rounding in the summed time.
        Assert.InRange(host.Scene.Time, 1.2, 1.2 + 1.5 / 60);
        long frames = host.Game.Clock.FrameCount;
        host.AdvanceUntil(() => host.Scene.FindPath("Stage/Late") != null, 5f);
        Assert.Equal(frames, host.Game.Clock.FrameCount);
    }

    [Fact]
    public void At_the_deadline_it_fails_naming_what_was_awaited()
    {
        var host = World();
        double start = host.Scene.Time;

        // Arrival sets the value to 1 and nothing sets it to 2, so the full 3 s run out.
        var e = Assert.Throws<TimeoutException>(() => host.AdvanceUntil(() => host.Settings.GetInt("arrived") == 2, 3f));

        Assert.Contains("after 3 s (180 frames): () => host.Settings.GetInt(\"arrived\") == 2", e.Message);
        Assert.Equal(3.0, host.Scene.Time - start, 3);
    }
}
