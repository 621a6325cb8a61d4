/*
 * Compares the card tracker with the plain ORB pipeline on identical synthetic frames. Print walks
 * the conditions and hands each to Measure, which lays out, draws and degrades a frame, times both
 * detectors on it and feeds their answers to one Score apiece. The scores gather times, counts and
 * corner errors over the frames and turn them into table text when Print reads them.
 */
using System.Diagnostics;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// Detection on the room's hard frames, the tracker beside the plain ORB yardstick on the very same frames,
/// printed as one table row per condition: cards found, wrong cards, the 95th percentile of the worst corner's
/// error of the cards found, and the median detection time. Every frame also gets a webcam's softness, noise and
/// JPEG on top of its condition.
/// </summary>
static class RoomRun
{
    const int FramesPerCondition = 30;
    const int CardFreeFrames = 120;

    /// <summary>Prints the table; <paramref name="only"/> keeps the conditions whose names contain it.</summary>
    public static void Print(CardTracker tracker, List<(string id, Mat art)> deck, string only = "")
    {
        using var frames = new RoomFrames(deck);
        using var plain = new PlainOrb(deck);
        Console.WriteLine("| condition | found | wrong | p95 corner px | median ms | plain found | plain wrong | plain p95 px | plain ms | goal |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        int seed = 99;
        foreach (var condition in RoomConditions.All(deck.Count))
        {
            // The seed moves on before the name filter, so a condition keeps the same seed whether
            // it runs alone or in the full table.
            seed++;
            if (!condition.Name.Contains(only, StringComparison.Ordinal)) continue;
            var (ours, theirs) = Measure(condition, FramesPerCondition, seed, tracker, plain, frames, deck);
            Console.WriteLine($"| {condition.Name} | {ours.Found} | {ours.Wrong} | {ours.P95} | {ours.Median} | {theirs.Found} | {theirs.Wrong} | {theirs.P95} | {theirs.Median} | {condition.Goal} |");
        }
        if (!RoomConditions.CardFree.Name.Contains(only, StringComparison.Ordinal)) return;
        // With no true cards, any detection counts as wrong, so the columns for found cards and
        // corner error stay dashes.
        var (free, plainFree) = Measure(RoomConditions.CardFree, CardFreeFrames, seed, tracker, plain, frames, deck);
        Console.WriteLine($"| {RoomConditions.CardFree.Name} ({CardFreeFrames}) | - | {free.Wrong} | - | {free.Median} | - | {plainFree.Wrong} | - | {plainFree.Median} | 0 |");
    }

    static (Score ours, Score plain) Measure(RoomCondition condition, int count, int seed, CardTracker tracker, PlainOrb plain,
        RoomFrames frames, List<(string id, Mat art)> deck)
    {
        // One generator serves layout, clutter, effects and webcam noise. The detectors do not
        // draw from it, so their answers cannot change the frames that follow.
        var random = new Random(seed);
        var ours = new Score();
        var theirs = new Score();
        using var frame = new Mat();
        for (int i = 0; i < count; i++)
        {
            var cards = condition.Layout(random);
            var truths = frames.Draw(frame, condition.Size, cards, condition.Clutter, random);
            condition.Effects?.Invoke(frame, truths, random);
            RoomEffects.Webcam(frame, random);
            // Layout and truths share their order, so index k pairs a card with its corners.
            // ToDictionary throws if a layout repeats a card.
            var truthById = cards.Select((c, k) => (deck[c.Card].id, truths[k])).ToDictionary(p => p.id, p => p.Item2);

            var watch = Stopwatch.StartNew();
            var found = tracker.Detect(frame);
            // The elapsed time is read as the first argument, before Add starts, so scoring is not
            // part of the measured time.
            ours.Add(watch.Elapsed.TotalMilliseconds, found.Select(d => (d.Id, d.Corners)), truthById);
            watch.Restart();
            var plainFound = plain.Detect(frame);
            theirs.Add(watch.Elapsed.TotalMilliseconds, plainFound.Select(d => (d.id, (IReadOnlyList<Point2f>)d.corners)), truthById);
        }
        return (ours, theirs);
    }

    sealed class Score
    {
        readonly List<double> times = [], errors = [];
        int cards, found;

        public int Wrong { get; private set; }

        public string Found => cards == 0 ? "-" : $"{found}/{cards} ({found / (double)cards:P0})";

        /// <summary>
        /// Percentile cannot take an empty list, as its index would be -1, hence the dash when no
        /// card was found.
        /// </summary>
        public string P95 => errors.Count == 0 ? "-" : $"{Percentile(errors, 0.95):F1}";

        public string Median => $"{Percentile(times, 0.5):F1}";

        public void Add(double ms, IEnumerable<(string id, IReadOnlyList<Point2f> corners)> detections, Dictionary<string, Point2f[]> truths)
        {
            times.Add(ms);
            cards += truths.Count;
            var seen = new HashSet<string>();
            foreach (var (id, corners) in detections)
            {
                // A card counts as found once per frame; an unknown id or a second report of the
                // same card is wrong. Corner accuracy plays no part in this choice and shows up in
                // the errors instead.
                if (!truths.TryGetValue(id, out var truth) || !seen.Add(id))
                {
                    Wrong++;
                    continue;
                }
                found++;
                // Corners are compared by index, so a card reported upside down scores a large
                // error even if its outline fits.
                errors.Add(Enumerable.Range(0, 4).Max(k => Distance(corners[k], truth[k])));
            }
        }

        static double Percentile(List<double> values, double share)
        {
            // Picks a measured value without interpolating: for 30 values, share 0.95 gives index
            // 28, the second largest, and 0.5 gives index 15, the upper of the two middle ones.
            var sorted = values.Order().ToList();
            return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
        }

        static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
    }
}
