using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

public sealed class SmearTests
{
    // A dot smears into a line of its length through the dot, along the smear's angle. The line's ends are cut to
    // whole pixels, so its middle may sit up to half a pixel from the dot each way.
    [Theory]
    [InlineData(7.0, 0.0)]
    [InlineData(13.0, 45.0)]
    [InlineData(16.0, 90.0)]
    [InlineData(17.0, 150.0)]
    [InlineData(6.5, 135.0)]
    public void A_dot_smears_into_a_line_through_it(double length, double degrees)
    {
        using var dot = new Mat(41, 41, MatType.CV_8UC1, Scalar.All(0));
        dot.Set(20, 20, (byte)255);
        using var smeared = new Mat();

        using var smear = new Smear();
        smear.Along(length, degrees).Apply(dot, smeared);

        double total = 0, x = 0, y = 0, along = 0, across = 0;
        double ux = Math.Cos(degrees * Math.PI / 180), uy = Math.Sin(degrees * Math.PI / 180);
        for (int r = 0; r < 41; r++)
            for (int c = 0; c < 41; c++)
            {
                double v = smeared.At<byte>(r, c);
                total += v;
                x += v * (c - 20);
                y += v * (r - 20);
                along = Math.Max(along, v > 0 ? Math.Abs((c - 20) * ux + (r - 20) * uy) : 0);
                across = Math.Max(across, v > 0 ? Math.Abs((c - 20) * -uy + (r - 20) * ux) : 0);
            }
        Assert.InRange(total, 250, 260);
        Assert.InRange(x / total, -0.55, 0.55);
        Assert.InRange(y / total, -0.55, 0.55);
        Assert.InRange(along, (length - 1) / 2 - 1.5, (length - 1) / 2 + 1.5);
        Assert.True(across < 1.5, $"{across:F2} px across the line");
    }

    // A picture smears as OpenCV's filter smears it with the smear's own weights (read back from a smeared dot, which
    // shows them turned half round), in place as into a second picture, with any channels; at the edges the picture
    // is mirrored, so flat stays flat.
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_picture_smears_as_a_filter_with_the_same_weights_would(int channels, bool inPlace)
    {
        using var smear = new Smear();
        smear.Along(9, 30);
        using var dot = new Mat(21, 21, MatType.CV_8UC1, Scalar.All(0));
        dot.Set(10, 10, (byte)255);
        using var spread = new Mat();
        smear.Apply(dot, spread);
        using var kernel = new Mat();
        spread.ConvertTo(kernel, MatType.CV_32FC1);
        Cv2.Divide(kernel, Cv2.Sum(kernel), kernel);
        Cv2.Flip(kernel, kernel, FlipMode.XY);
        using var picture = new Mat(60, 70, MatType.CV_8UC(channels));
        Cv2.Randu(picture, Scalar.All(0), Scalar.All(256));
        using var expected = new Mat();
        Cv2.Filter2D(picture, expected, -1, kernel, borderType: BorderTypes.Reflect);
        using var flat = new Mat(60, 70, MatType.CV_8UC(channels), Scalar.All(77));

        using var smeared = inPlace ? picture.Clone() : new Mat();
        smear.Apply(inPlace ? smeared : picture, smeared);
        smear.Apply(flat, flat);

        using var difference = new Mat();
        Cv2.Absdiff(smeared, expected, difference);
        Cv2.MinMaxLoc(difference.Reshape(1), out _, out double worst);
        Assert.True(worst <= 1, $"{worst} grey levels off");
        Cv2.MinMaxLoc(flat.Reshape(1), out double darkest, out double brightest);
        Assert.Equal((77.0, 77.0), (darkest, brightest));
    }
}
