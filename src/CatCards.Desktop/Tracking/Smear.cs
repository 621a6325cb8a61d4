using System.Numerics;
using System.Runtime.InteropServices;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// The straight smear a card moving during the exposure leaves in a frame: each pixel becomes the mean of the
/// picture along a line through it. The mean is taken in whole numbers, so a picture smears to the same bytes on
/// every CPU: OpenCV's filter picks a code path of its own per CPU for long kernels, and a smeared card's outline
/// then moved by a pixel or more from one machine to another. Set the line with <see cref="Along"/>, then
/// <see cref="Apply"/> it to as many pictures as needed; the buffers grow to the largest picture and are kept.
/// </summary>
public sealed class Smear : IDisposable
{
    readonly List<(int dx, int dy)> taps = [];
    readonly Mat canvas = new();
    int reachX, reachY;
    byte[] padded = [];
    int[] sums = [];
    byte[] means = [];

    /// <summary>Sets the line: <paramref name="length"/> pixels long, turned <paramref name="degrees"/> from the x axis.</summary>
    public unsafe Smear Along(double length, double degrees)
    {
        // The pixels of a line drawn in a square as wide as the smear, each weighing the same. The drawing is
        // OpenCV's own, and the mean rounds as its filter does, so a short smear gives the very bytes it gave.
        int size = (int)Math.Ceiling(length) | 1, mid = size / 2;
        if (canvas.Width < size) canvas.Create(size, size, MatType.CV_8UC1);
        new Span<byte>((byte*)canvas.Data, canvas.Width * canvas.Height).Clear();
        double a = degrees * Math.PI / 180, dx = Math.Cos(a) * (length - 1) / 2, dy = Math.Sin(a) * (length - 1) / 2;
        Cv2.Line(canvas, new Point(mid - dx, mid - dy), new Point(mid + dx, mid + dy), Scalar.All(1), 1, LineTypes.Link8);
        taps.Clear();
        reachX = reachY = 0;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (canvas.At<byte>(y, x) == 0) continue;
                taps.Add((x - mid, y - mid));
                reachX = Math.Max(reachX, Math.Abs(x - mid));
                reachY = Math.Max(reachY, Math.Abs(y - mid));
            }
        // The mean of every sum the taps can make, halves rounded to even as OpenCV rounds.
        int count = taps.Count, most = 255 * count;
        if (means.Length <= most) means = new byte[most + 1];
        for (int sum = 0, mean = 0, rest = 0; sum <= most; sum++)
        {
            means[sum] = (byte)(2 * rest > count || 2 * rest == count && (mean & 1) == 1 ? mean + 1 : mean);
            if (++rest == count) (mean, rest) = (mean + 1, 0);
        }
        return this;
    }

    /// <summary>
    /// Smears <paramref name="source"/> (8-bit, any channels) into <paramref name="target"/>, which may be the same
    /// picture; beyond the edges the picture is mirrored.
    /// </summary>
    public unsafe void Apply(Mat source, Mat target)
    {
        if (source.Depth() != MatType.CV_8U) throw new ArgumentException("Smears 8-bit pictures only.", nameof(source));
        int width = source.Width, height = source.Height, channels = source.Channels();
        int row = width * channels, wide = (width + 2 * reachX) * channels, tall = height + 2 * reachY;
        if (padded.Length < wide * tall) padded = new byte[wide * tall];
        if (sums.Length < row) sums = new int[row];

        // The picture copied with mirrored margins: then every tap reads a plain run of bytes.
        for (int y = 0; y < tall; y++)
        {
            var from = new ReadOnlySpan<byte>((byte*)source.Ptr(Mirror(y - reachY, height)), row);
            var to = padded.AsSpan(y * wide, wide);
            from.CopyTo(to[(reachX * channels)..]);
            for (int x = 0; x < reachX; x++)
            {
                from.Slice(Mirror(x - reachX, width) * channels, channels).CopyTo(to[(x * channels)..]);
                from.Slice(Mirror(width + x, width) * channels, channels).CopyTo(to[((reachX + width + x) * channels)..]);
            }
        }

        target.Create(height, width, source.Type());
        var sum = sums.AsSpan(0, row);
        for (int y = 0; y < height; y++)
        {
            sum.Clear();
            foreach (var (dx, dy) in taps)
                Add(padded.AsSpan((y + reachY + dy) * wide + (reachX + dx) * channels, row), sum);
            var to = new Span<byte>((byte*)target.Ptr(y), row);
            for (int i = 0; i < row; i++) to[i] = means[sum[i]];
        }
    }

    /// <summary>Smears <paramref name="picture"/> in place along one line; for pictures made once, not per frame.</summary>
    public static void Once(Mat picture, double length, double degrees)
    {
        using var smear = new Smear();
        smear.Along(length, degrees).Apply(picture, picture);
    }

    public void Dispose() => canvas.Dispose();

    // sum += bytes, eight or more at a time.
    static void Add(ReadOnlySpan<byte> bytes, Span<int> sum)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var sums = MemoryMarshal.Cast<int, Vector<int>>(sum);
            for (; i + Vector<byte>.Count <= bytes.Length; i += Vector<byte>.Count)
            {
                Vector.Widen(new Vector<byte>(bytes[i..]), out var low, out var high);
                Vector.Widen(low, out var a, out var b);
                Vector.Widen(high, out var c, out var d);
                int v = i / Vector<int>.Count;
                sums[v] += Vector.AsVectorInt32(a);
                sums[v + 1] += Vector.AsVectorInt32(b);
                sums[v + 2] += Vector.AsVectorInt32(c);
                sums[v + 3] += Vector.AsVectorInt32(d);
            }
        }
        for (; i < bytes.Length; i++) sum[i] += bytes[i];
    }

    // The index a mirrored margin reads: -1 reads 0, n reads n - 1.
    static int Mirror(int i, int n)
    {
        while (i < 0 || i >= n) i = i < 0 ? -i - 1 : 2 * n - i - 1;
        return i;
    }
}
