/*
 * Takes a picture through WindowCapture's PNG encoding and back, and checks that bytes which are
 * no PNG give null and one warning.
 */
using CatCards.Desktop.Hosting;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Tests.Hosting;

public class WindowCaptureTests
{
    [Fact]
    public void A_picture_comes_back_from_png_pixel_for_pixel_and_opaque()
    {
        var capture = new WindowCapture(new RecordingLog());
        var picture = new Bitmap(37, 23);
        // The values repeat every 251 bytes while a row is 37 * 4 = 148, so shifted rows or
        // swapped channels would show; alpha varies too, yet must come back as 255.
        for (int i = 0; i < picture.Pixels.Length; i++) picture.Pixels[i] = (byte)(i * 7 % 251);

        var png = capture.EncodePng(picture)!;
        var back = capture.DecodePng(png)!;

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal((37, 23), (back.Width, back.Height));
        for (int i = 0; i < picture.Pixels.Length; i++)
            Assert.Equal(i % 4 == 3 ? (byte)255 : picture.Pixels[i], back.Pixels[i]);
    }

    [Fact]
    public void Bytes_that_are_no_png_decode_to_nothing_with_a_warning()
    {
        var log = new RecordingLog();
        Assert.Null(new WindowCapture(log).DecodePng("not a picture"u8.ToArray()));
        Assert.Single(log.Warnings);
    }
}
