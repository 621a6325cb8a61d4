using System.Diagnostics;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>Measures the tracker's recognition, accuracy and steadiness on virtual-desk frames and prints the figures.</summary>
public static class TrackerQuality
{
    private const int Samples = 60;

    /// <summary>Runs every measurement and prints one line per figure.</summary>
    public static void Run()
    {
        var art = BenchDeck.Art();
        using var tracker = BenchDeck.Tracker(art);
        var random = new Random(42);
        int wrong = 0;
        var errors = new List<double>();
        var times = new List<double>();

        foreach (double tilt in new[] { 0.0, 15, 30, 45, 60 })
            Console.WriteLine($"recognition at {tilt}° tilt (200 px): {Recognise(tracker, art, 200, tilt, random, ref wrong, errors, times):P1}");
        foreach (double width in new[] { 80.0, 120, 200, 400 })
            Console.WriteLine($"recognition at {width} px width (flat): {Recognise(tracker, art, width, 0, random, ref wrong, errors, times):P1}");
        Console.WriteLine($"wrong cards: {wrong}");
        Console.WriteLine($"mean corner error: {errors.Average():F2} px");
        times.Sort();
        Console.WriteLine($"detection time median: {times[times.Count / 2]:F1} ms");
        Console.WriteLine($"detections on 1000 card-free frames: {CardFreeDetections(tracker, art)}");
        var (jitter, trackTime) = StillJitter(tracker, art);
        Console.WriteLine($"still-card corner jitter (max from mean, 60 frames): {jitter:F3} px");
        Console.WriteLine($"tracking time median: {trackTime:F2} ms");
        Console.WriteLine($"frames to first pose, frontal 200 px card: {FramesToFirstPose(tracker, art)}");
    }

    private static double Recognise(CardTracker tracker, List<(string id, Mat art)> art, double width, double tilt,
        Random random, ref int wrong, List<double> errors, List<double> times)
    {
        using var desk = BenchDeck.Desk(art, width, random.Next());
        using var frame = new Mat();
        int found = 0;
        for (int i = 0; i < Samples; i++)
        {
            string id = art[random.Next(art.Count)].id;
            desk.Clear();
            desk.Place(new PlacedCard(id, new Point2f(320 + random.Next(-50, 50), 240 + random.Next(-30, 30)), random.Next(360), tilt));
            desk.Read(frame);
            var watch = Stopwatch.StartNew();
            var detections = tracker.Detect(frame);
            times.Add(watch.Elapsed.TotalMilliseconds);
            var truth = desk.GroundTruth(id)!;
            foreach (var d in detections)
            {
                if (d.Id != id)
                {
                    wrong++;
                    continue;
                }
                found++;
                errors.Add(Enumerable.Range(0, 4).Average(k => Distance(d.Corners[k], truth.Corners[k])));
            }
        }
        return found / (double)Samples;
    }

    private static int CardFreeDetections(CardTracker tracker, List<(string id, Mat art)> art)
    {
        int detections = 0;
        using var frame = new Mat(BenchDeck.Vga, MatType.CV_8UC3);
        for (int i = 0; i < 1000; i++)
        {
            if (i % 2 == 0)
            {
                using var desk = BenchDeck.Desk(art, 200, i);
                desk.Read(frame);
            }
            else
            {
                var random = new Random(i);
                new RNG((ulong)i).Fill(frame, DistributionType.Uniform, Scalar.All(0), Scalar.All(256));
                for (int s = 0; s < 60; s++)
                    Cv2.Rectangle(frame, new Rect(random.Next(600), random.Next(440), random.Next(5, 80), random.Next(5, 80)),
                        new Scalar(random.Next(256), random.Next(256), random.Next(256)), -1);
                Cv2.PutText(frame, $"LanMao {i} Ball Tower", new Point(20, 200), HersheyFonts.HersheyDuplex, 1.5, Scalar.All(20), 3);
            }
            detections += tracker.Detect(frame).Count;
        }
        return detections;
    }

    private static (double jitter, double medianMs) StillJitter(CardTracker tracker, List<(string id, Mat art)> art)
    {
        tracker.Reset();
        using var desk = BenchDeck.Desk(art, 200);
        desk.Place(new PlacedCard("C5", new Point2f(330, 240), 12, 10));
        using var frame = new Mat();
        var corners = new List<IReadOnlyList<Point2f>>();
        var times = new List<double>();
        for (int i = 0; i < 60; i++)
        {
            desk.Read(frame);
            var watch = Stopwatch.StartNew();
            var found = tracker.Track(frame);
            if (i > 0 && i % 10 != 0) times.Add(watch.Elapsed.TotalMilliseconds);
            if (found.Count == 1) corners.Add(found[0].Corners);
        }
        double jitter = 0;
        for (int c = 0; c < 4; c++)
        {
            var mean = new Point2f(corners.Average(f => f[c].X), corners.Average(f => f[c].Y));
            jitter = Math.Max(jitter, corners.Max(f => Distance(f[c], mean)));
        }
        times.Sort();
        return (corners.Count == 60 ? jitter : double.PositiveInfinity, times[times.Count / 2]);
    }

    private static int FramesToFirstPose(CardTracker tracker, List<(string id, Mat art)> art)
    {
        tracker.Reset();
        using var desk = BenchDeck.Desk(art, 200);
        desk.Place(new PlacedCard("T0", new Point2f(320, 240)));
        using var frame = new Mat();
        for (int i = 1; i <= 30; i++)
        {
            desk.Read(frame);
            if (tracker.Track(frame).Count > 0) return i;
        }
        return -1;
    }

    private static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
