using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace CatCards.Bench.Window;

/// <summary>
/// The yardstick for the app's frame rate: a bare raylib window of the app's size and settings that clears itself
/// and shows a number each frame, run in the same display as the app.
/// </summary>
public static class BareWindow
{
    /// <summary>Draws for <paramref name="seconds"/> and prints "Ran N frames in T s: R frames a second."</summary>
    public static void Run(double seconds)
    {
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
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Ran {frames} frames in {elapsed:0.0} s: {frames / elapsed:0.0} frames a second."));
    }
}
