using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// Recognition by tilt and by size on frames that combine what a webcam over a desk does at once: a steep view of
/// a small card, tilted about an axis at any angle, with the camera's gain, gamma, softness and noise drawn at
/// random. Each row is run over several seeds and its figure is the worst of them, so that no one lucky seed
/// carries it; the plain ORB pipeline runs on the very same frames.
/// </summary>
static class TiltSizeRun
{
    const int FramesPerSeed = 30;
    static readonly int[] Seeds = [7, 31, 113, 547, 1009, 2003, 3001, 4007, 5003, 6007, 7001, 8009];

    // A tilt row draws sizes from the desk's usual range and a size row tilts from the flat to steep.
    static readonly (string name, double minTilt, double maxTilt, double minWidth, double maxWidth)[] Rows =
    [
        ("tilt 0°, 80-300 px", 0, 0, 80, 300),
        ("tilt 15°, 80-300 px", 15, 15, 80, 300),
        ("tilt 30°, 80-300 px", 30, 30, 80, 300),
        ("tilt 45°, 80-300 px", 45, 45, 80, 300),
        ("tilt 60°, 80-300 px", 60, 60, 80, 300),
        ("80 px, tilt 0-60°", 0, 60, 80, 80),
        ("120 px, tilt 0-60°", 0, 60, 120, 120),
        ("200 px, tilt 0-60°", 0, 60, 200, 200),
        ("300 px, tilt 0-60°", 0, 60, 300, 300),
    ];

    public static void Print(CardTracker tracker, List<(string id, Mat art)> deck)
    {
        using var frames = new RoomFrames(deck);
        using var plain = new PlainOrb(deck);
        Console.WriteLine($"Recognition by tilt and size, worst of {Seeds.Length} seeds of {FramesPerSeed} frames (gain, gamma, softness, noise at random):");
        Console.WriteLine("| row | worst | mean | wrong | mean corner px | plain worst | plain mean | plain wrong |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        int allFound = 0, allCards = 0, allWrong = 0;
        var allErrors = new List<double>();
        foreach (var row in Rows)
        {
            var ours = new List<double>();
            var theirs = new List<double>();
            int wrong = 0, plainWrong = 0;
            var errors = new List<double>();
            foreach (int seed in Seeds)
            {
                var random = new Random(seed * 1000 + (int)row.minTilt * 10 + (int)row.minWidth);
                int found = 0, plainFound = 0;
                using var frame = new Mat();
                for (int i = 0; i < FramesPerSeed; i++)
                {
                    int card = random.Next(deck.Count);
                    double width = row.minWidth + random.NextDouble() * (row.maxWidth - row.minWidth);
                    double tilt = row.minTilt + random.NextDouble() * (row.maxTilt - row.minTilt);
                    var centre = new Point2f(320 + random.Next(-60, 60), 240 + random.Next(-40, 40));
                    var truth = frames.Draw(frame, BenchDeck.Vga, [new RoomCard(card, centre, width, random.Next(360), tilt, random.NextDouble() * 360)], false, random)[0];
                    Camera(frame, random);
                    string id = deck[card].id;
                    foreach (var d in tracker.Detect(frame))
                    {
                        if (d.Id != id) { wrong++; continue; }
                        found++;
                        errors.Add(Enumerable.Range(0, 4).Average(k => Distance(d.Corners[k], truth[k])));
                    }
                    foreach (var (plainId, _) in plain.Detect(frame))
                        if (plainId == id) plainFound++;
                        else plainWrong++;
                }
                ours.Add(found / (double)FramesPerSeed);
                theirs.Add(plainFound / (double)FramesPerSeed);
                allFound += found;
                allCards += FramesPerSeed;
            }
            allWrong += wrong;
            allErrors.AddRange(errors);
            string error = errors.Count == 0 ? "-" : $"{errors.Average():F2}";
            Console.WriteLine($"| {row.name} | {ours.Min():P0} | {ours.Average():P0} | {wrong} | {error} | {theirs.Min():P0} | {theirs.Average():P0} | {plainWrong} |");
        }
        string meanError = allErrors.Count == 0 ? "-" : $"{allErrors.Average():F2}";
        Console.WriteLine($"tilt-by-size overall: {allFound / (double)allCards:P1}, wrong {allWrong}, mean corner error {meanError} px");
    }

    // A webcam's own rendering of the scene: gain, gamma, soft optics, sensor noise and JPEG, each drawn at random.
    static void Camera(Mat frame, Random random)
    {
        double gain = 0.55 + random.NextDouble() * 0.9, gamma = 0.6 + random.NextDouble() * 1.0;
        var table = new byte[256];
        for (int v = 0; v < 256; v++) table[v] = (byte)Math.Clamp(Math.Round(255 * Math.Pow(v / 255.0 * gain, gamma)), 0, 255);
        using var lut = Mat.FromPixelData(1, 256, MatType.CV_8UC1, table);
        Cv2.LUT(frame, lut, frame);
        Cv2.GaussianBlur(frame, frame, new Size(0, 0), 0.5 + random.NextDouble() * 1.1);
        RoomEffects.Noise(frame, 2 + random.NextDouble() * 6, random);
        RoomEffects.Jpeg(frame, 55 + random.Next(35));
    }

    static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
