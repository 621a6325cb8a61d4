using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// Where the main thread's time goes, scene by scene: the game's step, each render pass and presenting the frame
/// (which holds the wait for the display rate and, on a software rasteriser, for the last pixels to be filled),
/// timed with the stopwatch each frame and reported as a mean per frame when the scene ends, with its frame rate.
/// Timing is a few timestamp reads a frame and allocates nothing. The report also gives the CPU time a frame of the
/// whole process and of the main thread, which (unlike the frame rate) does not move with other work on the machine;
/// it is made on the thread that made this.
/// </summary>
sealed class FrameTimes(IReadOnlyList<string> passNames)
{
    // Step, then one slot per pass, then presenting.
    readonly long[] ticks = new long[passNames.Count + 2];
    long frames, drawn, worldFrames, started = Stopwatch.GetTimestamp();
    // The sum of the 3D scene's scale over the frames drawn, for its mean.
    double worldScale;
    double processCpu = CpuTime.ProcessMs, mainCpu = CpuTime.ThreadMs;
    (double Rasteriser, double Tracker, double Pool) groupsCpu = ThreadGroups.Read();

    /// <summary>A timestamp to hand back to <see cref="Step"/>, <see cref="Pass"/> or <see cref="Present"/>.</summary>
    public static long Now => Stopwatch.GetTimestamp();

    /// <summary>The game's step took from <paramref name="since"/> until now.</summary>
    public void Step(long since) => ticks[0] += Now - since;

    /// <summary>Pass <paramref name="index"/> drew from <paramref name="since"/> until now.</summary>
    public void Pass(int index, long since) => ticks[1 + index] += Now - since;

    /// <summary>This frame was drawn, not left out as looking like the one on screen.</summary>
    public void Drew() => drawn++;

    /// <summary>The frame drew the 3D scene at <paramref name="scale"/> of the window's size.</summary>
    public void World(float scale)
    {
        worldScale += scale;
        worldFrames++;
    }

    /// <summary>Presenting took from <paramref name="since"/> until now; the frame is done.</summary>
    public void Present(long since)
    {
        ticks[^1] += Now - since;
        frames++;
    }

    /// <summary>The report of the frames since the last one ("SCENE: ran N frames in T s …"), then starts over.</summary>
    public string Report(string scene)
    {
        var elapsed = Stopwatch.GetElapsedTime(started);
        double seconds = Math.Max(elapsed.TotalSeconds, 1e-3), perFrame = 1000.0 / Stopwatch.Frequency / Math.Max(frames, 1);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{scene}: ran {frames} frames in {seconds:0.0} s: {frames / seconds:0.0} frames a second; main thread a frame: step {ticks[0] * perFrame:0.00} ms");
        for (int i = 0; i < passNames.Count; i++) text.Append(CultureInfo.InvariantCulture, $", {passNames[i]} {ticks[1 + i] * perFrame:0.00} ms");
        text.Append(CultureInfo.InvariantCulture, $", present {ticks[^1] * perFrame:0.00} ms");
        double process = CpuTime.ProcessMs, main = CpuTime.ThreadMs, count = Math.Max(frames, 1);
        text.Append(CultureInfo.InvariantCulture, $"; CPU a frame: all threads {(process - processCpu) / count:0.00} ms, main thread {(main - mainCpu) / count:0.00} ms");
        var groups = ThreadGroups.Read();
        text.Append(CultureInfo.InvariantCulture, $", rasteriser {(groups.Rasteriser - groupsCpu.Rasteriser) / count:0.00} ms, tracker {(groups.Tracker - groupsCpu.Tracker) / count:0.00} ms, thread pool {(groups.Pool - groupsCpu.Pool) / count:0.00} ms; 3D scale {worldScale / Math.Max(worldFrames, 1):0.00}; drawn {drawn} frames.");
        (processCpu, mainCpu, groupsCpu) = (process, main, groups);
        Array.Clear(ticks);
        frames = drawn = worldFrames = 0;
        worldScale = 0;
        started = Stopwatch.GetTimestamp();
        return text.ToString();
    }
}
