/*
 * Scores a card tracker on drawn frames whose true card corners are known, and prints the figures
 * to the console. A named part hands over to one of the sibling runs, and any other name goes
 * through the whole suite in order. The recognition runs draw one card a frame, time a detection
 * from scratch and add their results to a shared tally, which is read once they are done. They
 * also share one seeded random source, so their order decides which frames each of them sees. The
 * later checks on steadiness, first pose and tilt feed frame sequences to the same tracker, which
 * carries state between frames, so they reset it before they start.
 */
using System.Diagnostics;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>Measures the tracker's recognition, accuracy, speed and steadiness on virtual-desk frames and prints the figures.</summary>
public static class TrackerQuality
{
    /// <summary>
    /// Frames in one recognition figure, so a single card more or less moves it by about 1.7
    /// points: 57 found of 60 prints as 95.0%.
    /// </summary>
    const int Samples = 60;

    /// <summary>
    /// Runs every measurement and prints one line per figure; <paramref name="part"/> "room" runs only the room
    /// frames of the conditions whose names contain <paramref name="only"/> (and the slides when it is empty),
    /// "motion" only the slides, "smear" only the smeared cards of the desktop tests, "tilt-size" only the
    /// recognition by tilt and size.
    /// </summary>
    public static void Run(string part, string only = "")
    {
        var art = BenchDeck.Art();
        using var tracker = BenchDeck.Tracker(art);
        if (part == "smear")
        {
            SmearRun.Print(tracker, art);
            return;
        }
        if (part == "tilt-size")
        {
            TiltSizeRun.Print(tracker, art);
            return;
        }
        if (part is "room" or "motion")
        {
            if (part == "room") RoomRun.Print(tracker, art, only);
            // A filter ends the run here, so the slides follow the room frames only when no
            // condition was picked.
            if (only.Length > 0) return;
            Console.WriteLine();
            MotionRun.Print(tracker, art);
            return;
        }
        // The fixed seed makes the drawn cards and poses repeat from run to run. Adding, removing
        // or reordering a recognition run, or a draw within one, shifts the numbers for those
        // after it, and figures from before and after such a change no longer compare frame for
        // frame.
        var random = new Random(42);
        var tally = new Tally();

        foreach (double tilt in new[] { 0.0, 15, 30, 45, 60, 70 })
            Console.WriteLine($"recognition at {tilt}° tilt (200 px): {Recognise(tracker, art, 200, tilt, random, tally):P1}");
        Console.WriteLine($"recognition at 60° tilt about a random axis (200 px): {RecogniseAnyAxis(tracker, art, 60, random, tally):P1}");
        foreach (double width in new[] { 80.0, 120, 200, 400 })
            Console.WriteLine($"recognition at {width} px width (flat): {Recognise(tracker, art, width, 0, random, tally):P1}");
        // The tally now holds the eleven recognition runs above, 660 timed frames in all; the
        // checks below do not add to it. Average and Max throw on an empty list, so the next
        // figure needs at least one card to have been found.
        Console.WriteLine($"wrong cards: {tally.Wrong}");
        Console.WriteLine($"mean corner error: {tally.Errors.Average():F2} px (worst {tally.Errors.Max():F2} px)");
        Console.WriteLine($"detection time with a card: median {Median(tally.Times):F1} ms, mean {tally.Times.Average():F1} ms");
        var (falseDetections, freeTimes) = CardFreeDetections(tracker, art);
        Console.WriteLine($"detections on 1000 card-free frames: {falseDetections}");
        Console.WriteLine($"detection time without a card: median {Median(freeTimes):F1} ms");
        var (jitter, trackTime) = StillJitter(tracker, art);
        Console.WriteLine($"still-card corner jitter (max from mean, 60 frames): {jitter:F3} px");
        Console.WriteLine($"tracking time median: {trackTime:F2} ms");
        Console.WriteLine($"frames to first pose, frontal 200 px card: {FramesToFirstPose(tracker, art)}");
        Console.WriteLine($"tracking holds a card tilting 1° per frame up to: {TiltHeldByTracking(tracker, art)}°");
        Console.WriteLine();
        Console.WriteLine("Detection on hard room frames, beside the plain ORB pipeline on the same frames:");
        RoomRun.Print(tracker, art);
        Console.WriteLine();
        MotionRun.Print(tracker, art);
        Console.WriteLine();
        SmearRun.Print(tracker, art);
        Console.WriteLine();
        TiltSizeRun.Print(tracker, art);
    }

    // What the recognition runs add up: wrong cards, corner errors and detection times.
    sealed class Tally
    {
        public int Wrong;
        public List<double> Errors { get; } = [];
        public List<double> Times { get; } = [];

        /// <summary>
        /// Counts the detections that carry the expected id; others go to Wrong and leave no corner
        /// error. The error is the mean distance over the four corners, paired by index, so both
        /// lists must start at the same corner and run the same way round. Corners off by 1, 1, 2
        /// and 4 px add 2.0.
        /// </summary>
        public int Score(IReadOnlyList<CardDetection> detections, string id, IReadOnlyList<Point2f> truth)
        {
            int found = 0;
            foreach (var d in detections)
            {
                if (d.Id != id)
                {
                    Wrong++;
                    continue;
                }
                found++;
                Errors.Add(Enumerable.Range(0, 4).Average(k => Distance(d.Corners[k], truth[k])));
            }
            return found;
        }

        /// <summary>
        /// The watch covers Detect alone, since callers draw the frame beforehand.
        /// </summary>
        public IReadOnlyList<CardDetection> Timed(CardTracker tracker, Mat frame)
        {
            var watch = Stopwatch.StartNew();
            var detections = tracker.Detect(frame);
            Times.Add(watch.Elapsed.TotalMilliseconds);
            return detections;
        }
    }

    /// <summary>
    /// The desk's seed comes from the shared random source too, so each call gets a background of
    /// its own yet repeats between runs.
    /// </summary>
    static double Recognise(CardTracker tracker, List<(string id, Mat art)> art, double width, double tilt, Random random, Tally tally)
    {
        using var desk = BenchDeck.Desk(art, width, random.Next());
        using var frame = new Mat();
        int found = 0;
        for (int i = 0; i < Samples; i++)
        {
            string id = art[random.Next(art.Count)].id;
            // Without this the previous sample's card could stay in view and be scored as a wrong
            // one.
            desk.Clear();
            desk.Place(new PlacedCard(id, new Point2f(320 + random.Next(-50, 50), 240 + random.Next(-30, 30)), random.Next(360), tilt));
            desk.Read(frame);
            found += tally.Score(tally.Timed(tracker, frame), id, desk.GroundTruth(id)!.Corners);
        }
        return found / (double)Samples;
    }

    /// <summary>
    /// Draws through RoomFrames because the tilt axis is random here, while the desk lifts a card
    /// only about its bottom edge. Noise is added by hand, and as one card is passed in, its
    /// corners are the first entry of the returned truth.
    /// </summary>
    static double RecogniseAnyAxis(CardTracker tracker, List<(string id, Mat art)> art, double tilt, Random random, Tally tally)
    {
        using var frames = new RoomFrames(art);
        using var frame = new Mat();
        int found = 0;
        for (int i = 0; i < Samples; i++)
        {
            int card = random.Next(art.Count);
            var centre = new Point2f(320 + random.Next(-40, 40), 240 + random.Next(-30, 30));
            var truth = frames.Draw(frame, BenchDeck.Vga, [new RoomCard(card, centre, 200, random.Next(360), tilt, random.NextDouble() * 180)], false, random);
            RoomEffects.Noise(frame, 2.5, random);
            found += tally.Score(tally.Timed(tracker, frame), art[card].id, truth[0]);
        }
        return found / (double)Samples;
    }

    /// <summary>
    /// No card is ever placed, so whatever is detected is false. The sum is of detections, not
    /// frames: two in one frame count twice.
    /// </summary>
    static (int detections, List<double> times) CardFreeDetections(CardTracker tracker, List<(string id, Mat art)> art)
    {
        int detections = 0;
        var times = new List<double>();
        using var frame = new Mat(BenchDeck.Vga, MatType.CV_8UC3);
        for (int i = 0; i < 1000; i++)
        {
            // Even frames are an empty desk and odd ones are noise under 60 filled rectangles and
            // a line of text, 500 of each. Seeding from the index repeats them on every run and
            // leaves the shared random source alone.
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
            var watch = Stopwatch.StartNew();
            detections += tracker.Detect(frame).Count;
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return (detections, times);
    }

    /// <summary>
    /// Jitter is the farthest that any corner strays from its own mean position over the frames, so
    /// one jump sets the figure.
    /// </summary>
    static (double jitter, double medianMs) StillJitter(CardTracker tracker, List<(string id, Mat art)> art)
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
            // Frame 0 and every tenth frame after it are kept out of the timing, which leaves 54
            // of the 60 times for the median.
            if (i > 0 && i % 10 != 0) times.Add(watch.Elapsed.TotalMilliseconds);
            if (found.Count == 1) corners.Add(found[0].Corners);
        }
        double jitter = 0;
        for (int c = 0; c < 4; c++)
        {
            var mean = new Point2f(corners.Average(f => f[c].X), corners.Average(f => f[c].Y));
            jitter = Math.Max(jitter, corners.Max(f => Distance(f[c], mean)));
        }
        // A frame without exactly one card adds no corners, so a single such frame turns the
        // result infinite rather than letting it pass for a steady track.
        return (corners.Count == 60 ? jitter : double.PositiveInfinity, Median(times));
    }

    /// <summary>
    /// Counts from 1, so a card found in the very first picture gives 1; -1 means that 30 frames
    /// went by without one.
    /// </summary>
    static int FramesToFirstPose(CardTracker tracker, List<(string id, Mat art)> art)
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

    // The steepest tilt up to which a card found flat is followed without a break, worst over a few cards.
    static double TiltHeldByTracking(CardTracker tracker, List<(string id, Mat art)> art)
    {
        double held = double.MaxValue;
        foreach (var (id, turn) in new[] { ("C5", 10.0), ("T2", 100.0), ("Y3", 200.0), ("B", 300.0) })
        {
            // Each card starts with no track left from the one before, and flat, so it is picked
            // up at its easiest and then followed as it tilts.
            tracker.Reset();
            using var desk = BenchDeck.Desk(art, 200);
            using var frame = new Mat();
            double tilt = 0;
            for (; tilt <= 85; tilt++)
            {
                desk.Place(new PlacedCard(id, new Point2f(320, 260), turn, tilt));
                desk.Read(frame);
                var found = tracker.Track(frame);
                if (found.Count != 1 || found[0].Id != id) break;
            }
            // The loop stops at the first tilt that failed, so the last one held is a degree less:
            // lost at 63° gives 62, and a card held throughout leaves the loop at 86 and gives 85.
            // A card missed while flat gives -1.
            held = Math.Min(held, tilt - 1);
        }
        return held;
    }

    /// <summary>
    /// Sorts a copy, so the caller's list keeps its order. An even count takes the upper of the two
    /// middle values, index 27 of 54, and an empty list throws.
    /// </summary>
    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
