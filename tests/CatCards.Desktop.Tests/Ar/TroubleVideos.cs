using CatCards.Desktop.Tests.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Ar;

/// <summary>
/// Writes short recordings of a card on a busy desk as a cheap webcam would make them when the tracker cannot find
/// it, one kind of trouble each, the same bytes for the same arguments. Every picture differs a little from the last
/// (sensor noise, a pixel of hand shake), as in a real recording.
/// </summary>
public static class TroubleVideos
{
    /// <summary>What goes wrong in a recording.</summary>
    public enum Kind
    {
        /// <summary>A card well in view: the tracker finds it.</summary>
        Fine,

        /// <summary>No card at all, only the cluttered desk.</summary>
        Empty,

        /// <summary>The room is nearly dark: a grey of about 8.</summary>
        Dark,

        /// <summary>The camera or the card moved during the exposure.</summary>
        Blurred,

        /// <summary>The card is carried away from the camera, from 160 pixels wide down to 30, where the tracker loses it.</summary>
        Small,

        /// <summary>The card is tilted nearly edge-on to the camera.</summary>
        Steep,
    }

    static readonly Size FrameSize = new(640, 480);

    /// <summary>Writes <paramref name="pictures"/> pictures of <paramref name="kind"/> with <paramref name="art"/> to an MJPEG file at <paramref name="path"/>.</summary>
    public static string Write(string path, Kind kind, Mat art, int pictures = 60)
    {
        using var writer = new VideoWriter(path, FourCC.MJPG, 30, FrameSize);
        if (!writer.IsOpened()) throw new IOException($"Cannot write the video {path}.");
        for (int i = 0; i < pictures; i++)
        {
            using var frame = Picture(kind, art, i);
            writer.Write(frame);
        }
        return path;
    }

    /// <summary>Picture <paramref name="index"/> of a recording of <paramref name="kind"/>.</summary>
    public static Mat Picture(Kind kind, Mat art, int index)
    {
        var shake = new Point2f(index % 3 - 1, index / 3 % 2);
        var corners = kind switch
        {
            Kind.Small => Frontal(art, Math.Max(30, 160 * Math.Pow(0.95, index)), 12, shake),
            // Tilted 74° about an axis 40° off the art's rows: past the 60° the tracker's views reach.
            Kind.Steep => Shift(SyntheticFrames.Tilted(art, FrameSize, 330, 74, 40), shake),
            _ => Frontal(art, 260, 8, shake),
        };
        var frame = kind == Kind.Empty ? SyntheticFrames.Clutter(FrameSize, 5) : SyntheticFrames.WithCard(art, corners, FrameSize, 5);
        switch (kind)
        {
            case Kind.Dark:
                frame.ConvertTo(frame, -1, 0.05, 2);
                break;
            case Kind.Blurred:
                using (var kernel = MotionKernel(31))
                    Cv2.Filter2D(frame, frame, -1, kernel);
                break;
        }
        AddNoise(frame, index);
        SyntheticFrames.Jpeg(frame, 80);
        return frame;
    }

    static Point2f[] Frontal(Mat art, double width, double turn, Point2f shake) =>
        Shift(SyntheticFrames.Frontal(art, FrameSize, width, turn), shake);

    static Point2f[] Shift(Point2f[] corners, Point2f by) => [.. corners.Select(c => c + by)];

    // A sideways sweep as long as the card moved while the shutter was open.
    static Mat MotionKernel(int length)
    {
        var kernel = new Mat(length, length, MatType.CV_32FC1, Scalar.All(0));
        for (int i = 0; i < length; i++) kernel.Set(length / 2 + (i - length / 2) / 4, i, 1f / length);
        return kernel;
    }

    // Sensor noise of a grey level or three either way, from a seeded generator so every run writes the same file.
    static void AddNoise(Mat frame, int seed)
    {
        var random = new Random(1000 + seed);
        var bytes = frame.AsSpan<byte>();
        for (int i = 0; i < bytes.Length; i += 3)
        {
            int n = random.Next(-3, 4);
            for (int c = 0; c < 3; c++) bytes[i + c] = (byte)Math.Clamp(bytes[i + c] + n, 0, 255);
        }
    }
}
