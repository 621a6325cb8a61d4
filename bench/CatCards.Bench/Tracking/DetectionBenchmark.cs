using BenchmarkDotNet.Attributes;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// Full detection (a flat card, a card tilted 60° that only the tilted views find, four cards in one frame, no card
/// at all), frame-to-frame tracking of one card, and tracking a desk with no card (a detection every frame, and what
/// the scan guide's hints are measured from) at 640 x 480 with the whole deck loaded.
/// </summary>
[MemoryDiagnoser]
public class DetectionBenchmark
{
    CardTracker tracker = null!;
    readonly Mat frame = new(), steep = new(), four = new(), empty = new();
    readonly Mat[] moving = [new(), new()];
    int step;

    [GlobalSetup]
    public void Setup()
    {
        // As the app runs the tracker.
        OpenCvThreads.Limit();
        var art = BenchDeck.Art();
        tracker = BenchDeck.Tracker(art);
        using var desk = BenchDeck.Desk(art, 200);
        desk.Place(new PlacedCard("C2", new Point2f(330, 250), 20, 15));
        desk.Read(frame);
        desk.Place(new PlacedCard("C2", new Point2f(330, 250), 20, 60));
        desk.Read(steep);
        desk.Clear();
        desk.Read(empty);
        using (var table = BenchDeck.Desk(art, 130))
        {
            string[] ids = ["C1", "T2", "S2", "Y5"];
            for (int i = 0; i < ids.Length; i++)
                table.Place(new PlacedCard(ids[i], new Point2f(170 + 300 * (i % 2), 125 + 230 * (i / 2)), 10 * i - 15, 5 * i));
            table.Read(four);
        }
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
    public int DetectSteep() => tracker.Detect(steep).Count;

    [Benchmark]
    public int DetectFour() => tracker.Detect(four).Count;

    [Benchmark]
    public int DetectNothing() => tracker.Detect(empty).Count;

    [Benchmark]
    public int Track() => tracker.Track(moving[step++ & 1]).Count;

    [Benchmark]
    public int TrackNothing() => tracker.Track(empty).Count;

    [GlobalCleanup]
    public void Cleanup() => tracker.Dispose();
}
