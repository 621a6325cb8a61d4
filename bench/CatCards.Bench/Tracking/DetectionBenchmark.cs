using BenchmarkDotNet.Attributes;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>Full detection and frame-to-frame tracking of one card at 640 x 480 with the whole deck loaded.</summary>
[MemoryDiagnoser]
public class DetectionBenchmark
{
    private CardTracker tracker = null!;
    private readonly Mat frame = new();
    private readonly Mat[] moving = [new(), new()];
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        var art = BenchDeck.Art();
        tracker = BenchDeck.Tracker(art);
        using var desk = BenchDeck.Desk(art, 200);
        desk.Place(new PlacedCard("C2", new Point2f(330, 250), 20, 15));
        desk.Read(frame);
        for (int i = 0; i < 2; i++)
        {
            desk.Place(new PlacedCard("C2", new Point2f(330 + i * 3, 250 + i), 20, 15));
            desk.Read(moving[i]);
        }
        tracker.Track(moving[0]);
    }

    [Benchmark]
    public int Detect() => tracker.Detect(frame).Count;

    [Benchmark]
    public int Track() => tracker.Track(moving[step++ & 1]).Count;

    [GlobalCleanup]
    public void Cleanup() => tracker.Dispose();
}
