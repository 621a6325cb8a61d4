using System.Diagnostics;
using CatCards.Desktop.Hosting;
using Raylib_cs;

namespace CatCards.Bench.Window;

/// <summary>
/// The yardstick for the app's frame rate and CPU time: a bare raylib window of the app's size and settings that
/// clears itself and shows a number each frame.
/// </summary>
public static class BareWindow
{
    /// <summary>Draws for <paramref name="seconds"/>; the frames a second it ran at and the process's CPU milliseconds a frame.</summary>
    public static (double FramesASecond, double CpuMs) Measure(double seconds, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "bare window");
        Raylib.SetTargetFPS(60);
        long frames = 0;
        var clock = Stopwatch.StartNew();
        double cpu = CpuTime.ProcessMs;
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.DrawFPS(10, 10);
            Raylib.EndDrawing();
            frames++;
        }
        double elapsed = clock.Elapsed.TotalSeconds;
        cpu = CpuTime.ProcessMs - cpu;
        Raylib.CloseWindow();
        return (frames / elapsed, cpu / Math.Max(frames, 1));
    }
}
