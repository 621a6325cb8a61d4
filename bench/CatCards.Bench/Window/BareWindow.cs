using System.Diagnostics;
using Raylib_cs;

namespace CatCards.Bench.Window;

/// <summary>
/// The yardstick for the app's frame rate: a bare raylib window of the app's size and settings that clears itself
/// and shows a number each frame.
/// </summary>
public static class BareWindow
{
    /// <summary>Draws for <paramref name="seconds"/>; the frames a second it ran at.</summary>
    public static double FramesASecond(double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare window");
        Raylib.SetTargetFPS(60);
        long frames = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.DrawFPS(10, 10);
            Raylib.EndDrawing();
            frames++;
        }
        double elapsed = clock.Elapsed.TotalSeconds;
        Raylib.CloseWindow();
        return frames / elapsed;
    }
}
