using CatCards.Desktop.Rendering.World;

namespace CatCards.Desktop.Tests.Rendering;

public class WorldResolutionTests
{
    const double Frame = 1.0 / 60;

    // A machine on which a frame costs a fixed part plus a part that grows with the scene's pixels, with a
    // repeatable wobble of up to a fifth either way; the scales the resolution drew the frames at.
    static List<float> Play(WorldResolution resolution, int frames, double fixedMs, double fullSceneMs, double wobble = 0.2, double pictureMs = 0)
    {
        var random = new Random(7);
        var scales = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            float scale = resolution.Current;
            double ms = (fixedMs + fullSceneMs * scale * scale + (scale < 1f ? pictureMs : 0)) * (1 + wobble * (2 * random.NextDouble() - 1));
            resolution.Frame(ms / 1000, Frame);
            scales.Add(scale);
        }
        return scales;
    }

    static int Changes(List<float> scales) => scales.Zip(scales.Skip(1)).Count(p => p.First != p.Second);

    [Theory]
    // fixed ms, scene ms at full size: the largest scale whose frames fit under the shrinking threshold, and the
    // smallest it may settle at (a shrink aims below the threshold).
    [InlineData(4, 20, 0.70f, 0.75f)]
    [InlineData(2, 40, 0.60f, 0.60f)]
    [InlineData(6, 8, 1f, 1f)]
    public void A_busy_machine_settles_at_a_size_that_fits_and_stays_there(double fixedMs, double sceneMs, float lowest, float highest)
    {
        var resolution = new WorldResolution();

        var scales = Play(resolution, 3000, fixedMs, sceneMs);

        var settled = scales.Skip(300).ToList();
        Assert.All(settled, s => Assert.InRange(s, lowest, highest));
        Assert.True(Changes(settled) <= 2, $"{Changes(settled)} changes after settling");
        Assert.True(Changes(scales) <= 3, $"{Changes(scales)} changes in all");
    }

    [Fact]
    public void A_scene_far_too_big_shrinks_in_one_go_and_never_below_the_lowest_share()
    {
        var resolution = new WorldResolution();

        var scales = Play(resolution, 600, 30, 60, wobble: 0);

        Assert.Equal(1f, scales[0]);
        Assert.Equal(WorldResolution.Lowest, scales[40]);
        Assert.All(scales, s => Assert.True(s >= WorldResolution.Lowest));
    }

    [Fact]
    public void An_odd_slow_frame_changes_nothing()
    {
        var resolution = new WorldResolution();
        Play(resolution, 100, 4, 6);

        for (int i = 0; i < 200; i++)
        {
            resolution.Frame(i == 50 ? 0.1 : 0.008, Frame);
        }

        Assert.Equal(1f, resolution.Scale);
    }

    [Fact]
    public void Once_the_machine_is_quiet_again_the_scene_grows_back_a_step_at_a_time()
    {
        var resolution = new WorldResolution();
        Play(resolution, 300, 10, 30);
        Assert.Equal(WorldResolution.Lowest, resolution.Scale);

        var scales = Play(resolution, 1500, 2, 8);

        Assert.Equal(1f, scales[^1]);
        Assert.All(scales.Zip(scales.Skip(1)), p => Assert.InRange(p.Second - p.First, 0f, WorldResolution.Step + 1e-4f));
        // Growing waits a second at each size.
        Assert.True(scales.IndexOf(1f) >= 7 * 60, $"full size after {scales.IndexOf(1f)} frames");
    }

    [Fact]
    public void Sharp_frames_draw_at_full_size_and_leave_the_settled_share_as_it_was()
    {
        var resolution = new WorldResolution();
        Play(resolution, 100, 10, 30);

        resolution.Sharp = true;

        Assert.Equal(WorldResolution.Lowest, resolution.Scale);
        Assert.Equal(1f, resolution.Current);
    }

    [Fact]
    public void A_smaller_scene_whose_picture_costs_more_than_it_saves_goes_back_to_full_size_and_stays_longer_each_time()
    {
        var resolution = new WorldResolution();

        // Full size runs a little over the frame; a picture of its own costs more than the smaller scene saves.
        var scales = Play(resolution, 60 * 120, 6, 12, wobble: 0.05, pictureMs: 12);

        Assert.Equal(1f, scales[^1]);
        Assert.True(scales.Count(s => s < 1f) < scales.Count / 20, $"{scales.Count(s => s < 1f)} of {scales.Count} frames smaller");
        var tries = scales.Zip(scales.Skip(1)).Select((p, i) => (p, i)).Where(t => t.p.First == 1f && t.p.Second < 1f).Select(t => t.i).ToList();
        Assert.InRange(tries.Count, 2, 6);
        for (int i = 2; i < tries.Count; i++) Assert.True(tries[i] - tries[i - 1] > tries[i - 1] - tries[i - 2], "each try waits longer");
    }
}
