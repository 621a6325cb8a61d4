using System.Diagnostics;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// Tracking while a child slides a card across the virtual desk: the card rests, is dragged at 1 m/s along a
/// line, and rests again. Each camera frame is the average of the desk drawn at several instants of its exposure,
/// so the moving card smears as much as it moved while the shutter was open; then it gets a webcam's softness,
/// noise and JPEG. Prints how many moving frames hold the card, how long a lost card stays lost, and how still a
/// resting card stays after the slide.
/// </summary>
static class MotionRun
{
    static readonly Size Vga = BenchDeck.Vga;
    const double CardPixels = 120;

    // 1 m/s over a card 6.3 cm wide, seen by a camera at 30 frames a second.
    const double CardWidthsPerFrame = 100 / 6.3 / 30;

    // Shares of the frame interval the shutter is open: a lit room, and a dim one that smears twice as much.
    static readonly double[] Exposures = [0.25, 0.5];
    const int Instants = 8;

    const int Slides = 16, RestBefore = 6, SlideFrames = 6, RestAfter = 20, Settle = 3, Away = 3, PutBack = 4;

    // A frame holds the card when it is reported with every corner within this share of the card's width.
    const double HeldError = 0.1;

    /// <summary>Runs the slides at every exposure and prints one table of figures, a column per exposure.</summary>
    public static void Print(CardTracker tracker, List<(string id, Mat art)> deck)
    {
        using var desk = BenchDeck.Desk(deck, CardPixels, 5);
        desk.NoiseLevel = 0;
        var figures = Exposures.Select(e => Measure(tracker, deck, desk, e)).ToList();
        Console.WriteLine($"Sliding a {CardPixels} px card at 1 m/s ({CardWidthsPerFrame:F2} card widths a frame), {Slides} slides, then lifting it away and putting it back:");
        Console.WriteLine($"| figure | {string.Join(" | ", Exposures.Select(e => $"shutter open {e:P0} of the frame"))} | goal |");
        Console.WriteLine($"|---|{string.Concat(Exposures.Select(_ => "---|"))}---|");
        void Row(string name, Func<Figures, string> value, string goal) =>
            Console.WriteLine($"| {name} | {string.Join(" | ", figures.Select(value))} | {goal} |");
        Row("moving frames holding the card", f => $"{f.Held}/{f.Moving} ({f.Held / (double)f.Moving:P0})", "all");
        Row("corner error of the poses reported while moving (p95 / worst)",
            f => $"{Percentile(f.MovingErrors, 0.95):F1} / {f.MovingErrors.Max():F1} px", $"< {HeldError * CardPixels:F0} px");
        Row("times the card was lost while moving or resting", f => $"{f.Losses.Count}", "-");
        Row("frames until a lost card is held again (longest)", f => f.Losses.Count == 0 ? "-" : $"{f.Losses.Max()}", "<= 2");
        Row("frames until a card put back down is held (longest)", f => $"{f.PutBack.Max()}", "<= 2");
        Row("wrong cards", f => $"{f.Wrong}", "0");
        Row("resting card's jitter after the slide (worst corner from its mean)", f => $"{f.Jitter:F3} px", "< 0.3 px");
        Row("tracking time while moving (median / worst)", f => $"{Percentile(f.Times, 0.5):F1} / {f.Times.Max():F1} ms", "-");
    }

    sealed class Figures
    {
        public int Moving, Held, Wrong;
        public double Jitter;
        public List<int> Losses { get; } = [];
        public List<int> PutBack { get; } = [];
        public List<double> Times { get; } = [];
        public List<double> MovingErrors { get; } = [];
    }

    static Figures Measure(CardTracker tracker, List<(string id, Mat art)> deck, VirtualDesk desk, double exposure)
    {
        var random = new Random(7);
        var figures = new Figures();
        using var frame = new Mat();
        using var sum = new Mat();
        // Progress along the path at an instant, counted in frames.
        static double Along(double at) => Math.Clamp(at - RestBefore, 0, SlideFrames) / SlideFrames;
        for (int slide = 0; slide < Slides; slide++)
        {
            tracker.Reset();
            desk.Clear();
            string id = deck[random.Next(deck.Count)].id;
            double turn = random.Next(360), heading = random.NextDouble() * 2 * Math.PI;
            // The path is centred on the picture, so the card stays in view all the way.
            double length = SlideFrames * CardWidthsPerFrame;
            var from = new Point2d(-Math.Cos(heading) * length / 2, -Math.Sin(heading) * length / 2 * 0.6);
            var to = new Point2d(-from.X, -from.Y);
            int lost = 0;
            var rest = new List<IReadOnlyList<Point2f>>();
            for (int f = 0; f < RestBefore + SlideFrames + RestAfter; f++)
            {
                Expose(desk, frame, sum, exposure, f, at => Place(desk, id, turn, from, to, Along(at)));
                bool moving = f > RestBefore && f <= RestBefore + SlideFrames;
                var mine = Track(tracker, desk, frame, id, random, figures, out bool holds, moving);
                if (moving)
                {
                    figures.Moving++;
                    if (holds) figures.Held++;
                }
                if (holds && lost > 0) figures.Losses.Add(lost);
                lost = holds ? 0 : lost + 1;
                if (f >= RestBefore + SlideFrames + Settle && mine != null) rest.Add(mine.Corners);
            }
            if (lost > 0) figures.Losses.Add(lost);
            figures.Jitter = Math.Max(figures.Jitter, rest.Count == RestAfter - Settle ? Jitter(rest) : double.PositiveInfinity);

            // Lifted out of view for a few frames, then put down somewhere else.
            desk.Clear();
            for (int f = 0; f < Away; f++)
            {
                Expose(desk, frame, sum, exposure, f, _ => { });
                Track(tracker, desk, frame, id, random, figures, out _);
            }
            var spot = new Point2d(random.NextDouble() * 2 - 1, random.NextDouble() - 0.5);
            double newTurn = random.Next(360);
            int waited = 0;
            for (; waited < PutBack; waited++)
            {
                Expose(desk, frame, sum, exposure, waited, _ => Place(desk, id, newTurn, spot, spot, 0));
                Track(tracker, desk, frame, id, random, figures, out bool holds);
                if (holds) break;
            }
            figures.PutBack.Add(waited);
        }
        return figures;
    }

    // Tracks the frame after a webcam's treatment, counting cards that are not on the desk and timing moving frames.
    static CardDetection? Track(CardTracker tracker, VirtualDesk desk, Mat frame, string id, Random random, Figures figures,
        out bool holds, bool moving = false)
    {
        RoomEffects.Webcam(frame, random);
        var watch = Stopwatch.StartNew();
        var found = tracker.Track(frame);
        if (moving) figures.Times.Add(watch.Elapsed.TotalMilliseconds);
        var truth = desk.GroundTruth(id)?.Corners;
        figures.Wrong += found.Count(d => d.Id != id || truth == null);
        var mine = truth == null ? null : found.FirstOrDefault(d => d.Id == id);
        holds = mine != null && Error(mine.Corners, truth!) < HeldError * CardPixels;
        if (moving && mine != null) figures.MovingErrors.Add(Error(mine.Corners, truth!));
        return mine;
    }

    // The frame as the shutter sees it: the desk drawn at evenly spread instants around the frame's instant, then
    // left as it was in the middle of the exposure, where the truth is taken.
    static void Expose(VirtualDesk desk, Mat frame, Mat sum, double exposure, int index, Action<double> place)
    {
        sum.Create(Vga, MatType.CV_32FC3);
        sum.SetTo(Scalar.All(0));
        using var everywhere = new Mat();
        for (int i = 0; i < Instants; i++)
        {
            place(index + exposure * ((i + 0.5) / Instants - 0.5));
            desk.Read(frame);
            Cv2.Accumulate(frame, sum, everywhere);
        }
        sum.ConvertTo(frame, MatType.CV_8UC3, 1.0 / Instants);
        place(index);
    }

    static void Place(VirtualDesk desk, string id, double turn, Point2d from, Point2d to, double share) =>
        desk.Place(new PlacedCard(id, desk.DeskToScreen(new Point2d(from.X + (to.X - from.X) * share, from.Y + (to.Y - from.Y) * share)), turn));

    static double Jitter(List<IReadOnlyList<Point2f>> frames)
    {
        double worst = 0;
        for (int c = 0; c < 4; c++)
        {
            var mean = new Point2f(frames.Average(f => f[c].X), frames.Average(f => f[c].Y));
            worst = Math.Max(worst, frames.Max(f => Distance(f[c], mean)));
        }
        return worst;
    }

    static double Error(IReadOnlyList<Point2f> found, IReadOnlyList<Point2f> truth) =>
        Enumerable.Range(0, 4).Max(k => Distance(found[k], truth[k]));

    static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }

    static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
