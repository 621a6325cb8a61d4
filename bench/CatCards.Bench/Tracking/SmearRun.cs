using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// The desktop tests' smeared cards, figure by figure: a 180 px card smeared along a line, then JPEG at 80. Each
/// row is found once as the test draws it and again on variants with one grey level added to a random 1% of the
/// pixels before the JPEG; such a nudge moves the worst corner by up to a pixel, so the tests assert a share of
/// the variants and this table keeps the figures themselves.
/// </summary>
static class SmearRun
{
    const int Variants = 24;
    // The tests' limits: the refiner's smeared drawings reach 13 px, and longer smears are held more loosely.
    const double Limit = 1.75, LongLimit = 4;

    static readonly (string id, double length, double degrees)[] Rows =
    [
        ("C5", 13, 30), ("T2", 15, 100), ("S1", 12, 165), ("Y5", 14, 60), ("C7", 11, 130), ("C4", 16, 90), ("Y5", 17, 60), ("T4", 17, 150),
    ];

    /// <summary>Prints one table row per smeared card.</summary>
    public static void Print(CardTracker tracker, List<(string id, Mat art)> deck)
    {
        Console.WriteLine($"Smeared 180 px cards as the desktop tests draw them, {Variants} nudged variants each:");
        Console.WriteLine($"| card, smear | worst corner px | variants under {Limit} px | under {LongLimit} px | median / worst over the variants px |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var (id, length, degrees) in Rows)
        {
            double plain = WorstCorner(tracker, deck, id, length, degrees, null);
            var errors = Enumerable.Range(1, Variants).Select(seed => WorstCorner(tracker, deck, id, length, degrees, seed)).Order().ToList();
            Console.WriteLine($"| {id} {length} px at {degrees}° | {plain:F2} | {errors.Count(e => e < Limit)}/{Variants} | {errors.Count(e => e < LongLimit)}/{Variants} | {errors[Variants / 2]:F2} / {errors[^1]:F2} |");
        }
    }

    // The worst corner's error of the card found, infinite when it is missed or mistaken.
    static double WorstCorner(CardTracker tracker, List<(string id, Mat art)> deck, string id, double length, double degrees, int? seed)
    {
        using var desk = BenchDeck.Desk(deck, 180, 3);
        desk.Place(new PlacedCard(id, new Point2f(320, 240), 15));
        using var frame = new Mat();
        desk.Read(frame);
        Smear.Once(frame, length, degrees);
        if (seed is int s) Nudge(frame, s);
        RoomEffects.Jpeg(frame, 80);
        var found = tracker.Detect(frame);
        if (found.Count != 1 || found[0].Id != id) return double.PositiveInfinity;
        var truth = desk.GroundTruth(id)!.Corners;
        return Enumerable.Range(0, 4).Max(i => Math.Sqrt(Math.Pow(found[0].Corners[i].X - truth[i].X, 2) + Math.Pow(found[0].Corners[i].Y - truth[i].Y, 2)));
    }

    // One grey level more on a random 1% of the pixels.
    static void Nudge(Mat frame, int seed)
    {
        var random = new Random(seed);
        for (int n = frame.Width * frame.Height / 100; n > 0; n--)
        {
            ref var p = ref frame.At<Vec3b>(random.Next(frame.Height), random.Next(frame.Width));
            p = new Vec3b((byte)Math.Min(255, p.Item0 + 1), (byte)Math.Min(255, p.Item1 + 1), (byte)Math.Min(255, p.Item2 + 1));
        }
    }
}
