using System.Diagnostics;
using CatCards.Desktop.Ar;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Hosting;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// The tracker's CPU with cards lying still on the app's virtual desk, as a camera gives them: 1280 x 720 pictures,
/// 30 a second, each tracked once. The pictures are drawn ahead (a second of them, sensor noise in each, played in
/// a loop), so the process's CPU time while tracking is the tracker's own, every thread it uses counted; the figure
/// to hold is that CPU a picture times 30, in cores:
/// <c>dotnet run -c Release --project bench/CatCards.Bench -- tracker-cpu [SECONDS]</c>.
/// </summary>
static class TrackerCpuRun
{
    // The frame-rate bench's eight-card layout, in screen pixels of the 1280 x 720 camera picture.
    static readonly (string Id, float X, float Y)[] EightCards =
    [
        ("C1", 267, 220), ("T2", 533, 220), ("S2", 800, 220), ("Y5", 1067, 220),
        ("F", 267, 507), ("B", 533, 507), ("S1", 800, 507), ("T5", 1067, 507),
    ];

    const int Loop = ArCamera.Fps;

    public static void Print(double seconds)
    {
        var art = BenchDeck.Art();
        using var tracker = BenchDeck.Tracker(art);
        // OpenCV's pool as the app sizes it: a pool of a thread a core spins on every core between jobs.
        OpenCvThreads.Limit();
        var size = new Size(ArCamera.Width, ArCamera.Height);
        using var desk = new VirtualDesk(art, 3, size, ArCamera.HorizontalFieldOfView, ArCamera.DeskHeight, ArCamera.DeskPitch);
        Console.WriteLine($"Tracker CPU, {size.Width} x {size.Height} pictures at {ArCamera.Fps} a second, {seconds:F0} s a case (load {Load()}):");
        Console.WriteLine("| cards still on the desk | found (last picture) | CPU a picture, all threads | cores at 30 pictures a second | wall a picture (median / p95) |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (int count in new[] { 0, 4, 8 })
        {
            desk.Clear();
            foreach (var (id, x, y) in EightCards.Take(count)) desk.Place(new PlacedCard(id, new Point2f(x, y)));
            var pictures = new Mat[Loop];
            for (int i = 0; i < Loop; i++)
            {
                pictures[i] = new Mat();
                desk.Read(pictures[i]);
            }
            tracker.Reset();
            int found = 0;
            for (int i = 0; i < 2 * Loop; i++) found = tracker.Track(pictures[i % Loop]).Count;
            int n = (int)(seconds * ArCamera.Fps);
            var walls = new double[n];
            double cpuStart = CpuTime.ProcessMs;
            for (int i = 0; i < n; i++)
            {
                long start = Stopwatch.GetTimestamp();
                found = tracker.Track(pictures[i % Loop]).Count;
                walls[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            double cpu = (CpuTime.ProcessMs - cpuStart) / n;
            Array.Sort(walls);
            Console.WriteLine($"| {count} | {found} | {cpu:F2} ms | {cpu * ArCamera.Fps / 1000:F2} | {walls[n / 2]:F2} / {walls[n * 95 / 100]:F2} ms |");
            foreach (var picture in pictures) picture.Dispose();
        }
    }

    static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
}
