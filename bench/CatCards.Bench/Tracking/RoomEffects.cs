using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>What a room, a hand, a lamp and a cheap webcam do to a frame, each applied in place to a BGR picture.</summary>
static class RoomEffects
{
    /// <summary>What every webcam frame has: slightly soft optics, sensor noise and JPEG compression.</summary>
    public static void Webcam(Mat frame, Random random)
    {
        Cv2.GaussianBlur(frame, frame, new Size(0, 0), 0.7);
        Noise(frame, 2.5, random);
        Jpeg(frame, 80);
    }

    /// <summary>Sheets of printed paper lying about: text lines, boxes and pictures of blobs, turned any way.</summary>
    public static void Paper(Mat frame, Random random)
    {
        for (int sheet = 0; sheet < 3; sheet++)
        {
            using var page = new Mat(300, 220, MatType.CV_8UC3, Scalar.All(235 + random.Next(15)));
            for (int line = 0; line < 14; line++)
            {
                int y = 20 + line * 19;
                if (random.Next(4) == 0)
                {
                    Cv2.Rectangle(page, new Rect(15, y - 10, 80, 40), Colour(random), -1);
                    Cv2.Circle(page, new Point(55, y + 10), 12, Colour(random), -1);
                    line += 2;
                    continue;
                }
                Cv2.PutText(page, Words(random), new Point(12, y), HersheyFonts.HersheySimplex, 0.45, Scalar.All(random.Next(60)), 1);
            }
            double scale = 0.5 + random.NextDouble() * 0.8;
            var centre = new Point2f(random.Next(frame.Width), random.Next(frame.Height));
            using var place = Cv2.GetRotationMatrix2D(new Point2f(110, 150), random.Next(360), scale);
            place.Set(0, 2, place.At<double>(0, 2) + centre.X - 110);
            place.Set(1, 2, place.At<double>(1, 2) + centre.Y - 150);
            Cv2.WarpAffine(page, frame, place, frame.Size(), InterpolationFlags.Area, BorderTypes.Transparent);
        }
    }

    /// <summary>A fingertip reaching over the card from outside it, covering about a fifth of it.</summary>
    public static void Finger(Mat frame, Point2f[] card, Random random)
    {
        var centre = new Point2f((card[0].X + card[2].X) / 2, (card[0].Y + card[2].Y) / 2);
        var edge = card[random.Next(4)];
        var side = card[random.Next(4)];
        var tip = new Point2f((float)(centre.X + (edge.X - centre.X) * 0.45), (float)(centre.Y + (edge.Y - centre.Y) * 0.45));
        var from = new Point2f(tip.X + (side.X - centre.X) * 3, tip.Y + (side.Y - centre.Y) * 3);
        double cardWidth = Math.Sqrt((card[1].X - card[0].X) * (card[1].X - card[0].X) + (card[1].Y - card[0].Y) * (card[1].Y - card[0].Y));
        int thickness = Math.Max(6, (int)(cardWidth * 0.28));
        var skin = new Scalar(120 + random.Next(40), 150 + random.Next(40), 200 + random.Next(40));
        Cv2.Line(frame, (Point)from, (Point)tip, skin, thickness, LineTypes.AntiAlias);
        Cv2.Circle(frame, (Point)tip, thickness / 2, skin, -1, LineTypes.AntiAlias);
    }

    /// <summary>An out-of-focus lens: a disc blur of the given radius.</summary>
    public static void Defocus(Mat frame, double radius)
    {
        int size = 2 * (int)Math.Ceiling(radius) + 1;
        using var kernel = new Mat(size, size, MatType.CV_32FC1, Scalar.All(0));
        Cv2.Circle(kernel, new Point(size / 2, size / 2), (int)Math.Round(radius), Scalar.All(1), -1, LineTypes.AntiAlias);
        Cv2.Divide(kernel, Cv2.Sum(kernel), kernel);
        Cv2.Filter2D(frame, frame, -1, kernel, borderType: BorderTypes.Reflect);
    }

    /// <summary>Light falling off across the frame, from <paramref name="bright"/> times to <paramref name="dark"/> times.</summary>
    public static void Gradient(Mat frame, double degrees, double bright, double dark)
    {
        int width = frame.Width, height = frame.Height;
        double a = degrees * Math.PI / 180, dx = Math.Cos(a), dy = Math.Sin(a);
        double reach = Math.Abs(dx) * width + Math.Abs(dy) * height;
        var gains = new float[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                gains[y * width + x] = (float)(bright + (dark - bright) * (((x - width / 2.0) * dx + (y - height / 2.0) * dy) / reach + 0.5));
        using var gray = Mat.FromPixelData(height, width, MatType.CV_32FC1, gains);
        using var ramp = new Mat();
        Cv2.Merge([gray, gray, gray], ramp);
        using var asFloat = new Mat();
        frame.ConvertTo(asFloat, MatType.CV_32FC3);
        Cv2.Multiply(asFloat, ramp, asFloat);
        asFloat.ConvertTo(frame, MatType.CV_8UC3);
    }

    /// <summary>A lamp's reflection: a bright patch that burns part of the picture out to white.</summary>
    public static void Glare(Mat frame, Point2f at, double radius)
    {
        using var spot = new Mat(frame.Size(), MatType.CV_8UC3, Scalar.All(0));
        Cv2.Circle(spot, (Point)at, (int)radius, Scalar.All(255), -1, LineTypes.AntiAlias);
        int blur = ((int)radius | 1) + 2;
        Cv2.GaussianBlur(spot, spot, new Size(blur | 1, blur | 1), radius / 2);
        Cv2.Add(frame, spot, frame);
    }

    /// <summary>A white balance gone wrong: each colour channel scaled by up to ±<paramref name="amount"/>.</summary>
    public static void ColourCast(Mat frame, double amount, Random random)
    {
        var gains = new Scalar(Gain(random, amount), Gain(random, amount), Gain(random, amount));
        Cv2.Multiply(frame, gains, frame);
    }

    /// <summary>Gaussian sensor noise of the given standard deviation, in grey levels.</summary>
    public static void Noise(Mat frame, double sigma, Random random)
    {
        using var noise = new Mat(frame.Size(), MatType.CV_16SC3);
        new RNG((ulong)random.Next()).Fill(noise, DistributionType.Normal, Scalar.All(0), Scalar.All(sigma));
        using var wide = new Mat();
        frame.ConvertTo(wide, MatType.CV_16SC3);
        Cv2.Add(wide, noise, wide);
        wide.ConvertTo(frame, MatType.CV_8UC3);
    }

    /// <summary>The frame through a JPEG encoder at the given quality, as many webcams send it.</summary>
    public static void Jpeg(Mat frame, int quality)
    {
        Cv2.ImEncode(".jpg", frame, out byte[] bytes, new ImageEncodingParam(ImwriteFlags.JpegQuality, quality));
        using var decoded = Cv2.ImDecode(bytes, ImreadModes.Color);
        decoded.CopyTo(frame);
    }

    static double Gain(Random random, double amount) => 1 + (random.NextDouble() * 2 - 1) * amount;

    static Scalar Colour(Random random) => new(random.Next(256), random.Next(256), random.Next(256));

    static readonly string[] Vocabulary = ["cat", "the", "tower", "ball", "blue", "cards", "story", "rocket", "milk", "play", "garden", "sun"];

    static string Words(Random random) =>
        string.Join(' ', Enumerable.Range(0, 3 + random.Next(3)).Select(_ => Vocabulary[random.Next(Vocabulary.Length)]));
}
