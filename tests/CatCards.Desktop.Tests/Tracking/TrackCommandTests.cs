using System.Text.Json;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

[Collection(DeckCollection.Name)]
public sealed class TrackCommandTests(DeckFixture deck) : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("catcards-track-").FullName;

    [Fact]
    public void Json_lists_every_image_in_order_with_cards_and_errors()
    {
        string good = Path.Combine(dir, "good.png"), empty = Path.Combine(dir, "empty.png");
        string broken = Path.Combine(dir, "broken.jpg"), missing = Path.Combine(dir, "missing.png");
        var size = new Size(640, 480);
        var art = deck.ArtOf("C7");
        using (var frame = SyntheticFrames.WithCard(art, SyntheticFrames.Frontal(art, size, 240, 0), size, 3))
            Cv2.ImWrite(good, frame);
        File.WriteAllBytes(empty, []);
        File.WriteAllText(broken, "this is not a picture");
        var output = new StringWriter();
        var error = new StringWriter();

        int status = TrackCommand.Run([good, empty, broken, missing], true, output, error, deck.Tracker);

        Assert.Equal(1, status);
        var results = JsonDocument.Parse(output.ToString()).RootElement.EnumerateArray().ToArray();
        Assert.Equal([good, empty, broken, missing], results.Select(r => r.GetProperty("image").GetString()));
        var card = Assert.Single(results[0].GetProperty("cards").EnumerateArray());
        Assert.Equal("C7", card.GetProperty("id").GetString());
        Assert.Equal(4, card.GetProperty("corners").GetArrayLength());
        Assert.Equal(2, card.GetProperty("corners")[2].GetArrayLength());
        Assert.Equal(3, card.GetProperty("pose").GetProperty("rotation").GetArrayLength());
        Assert.Equal(3, card.GetProperty("pose").GetProperty("translation").GetArrayLength());
        Assert.Equal(JsonValueKind.Null, results[0].GetProperty("error").ValueKind);
        foreach (var failed in results[1..])
        {
            Assert.Empty(failed.GetProperty("cards").EnumerateArray());
            Assert.False(string.IsNullOrEmpty(failed.GetProperty("error").GetString()));
        }
        Assert.Contains("missing.png", error.ToString());
    }

    [Fact]
    public void All_good_images_exit_zero_and_print_readable_lines()
    {
        string blank = Path.Combine(dir, "blank.png");
        using (var frame = SyntheticFrames.Clutter(new Size(320, 240), 1))
            Cv2.ImWrite(blank, frame);
        var output = new StringWriter();

        int status = TrackCommand.Run([blank], false, output, new StringWriter(), deck.Tracker);

        Assert.Equal(0, status);
        Assert.Contains("blank.png: no card", output.ToString());
    }

    // Small files that make the image library fail on its own, or would make it take gigabytes.
    public static TheoryData<string, string> Rubbish => new()
    {
        { "claims 100000 x 100000", "100000 x 100000 pixels" },
        { "claims 20000 x 20000", "20000 x 20000 pixels" },
        { "a PPM claiming 100000 x 100000", "100000 x 100000 pixels" },
        { "a TIFF claiming 16000 x 16000", "16000 x 16000 pixels" },
        { "a JPEG claiming 16000 x 16000 past a 128 kB block", "16000 x 16000 pixels" },
        { "a PAM claiming 9000 x 9000", "9000 x 9000 pixels" },
        { "random bytes after a PNG signature", "not a readable image" },
        { "a JPEG cut after its header", "not a readable image" },
    };

    [Theory]
    [MemberData(nameof(Rubbish))]
    public void A_picture_the_image_library_fails_on_gets_its_error_and_the_pictures_around_it_are_still_tracked(string kind, string message)
    {
        string before = Path.Combine(dir, "before.png"), bad = Path.Combine(dir, "bad.png"), after = Path.Combine(dir, "after.png");
        var size = new Size(640, 480);
        var art = deck.ArtOf("C7");
        using (var frame = SyntheticFrames.WithCard(art, SyntheticFrames.Frontal(art, size, 240, 0), size, 3))
        {
            Cv2.ImWrite(before, frame);
            Cv2.ImWrite(after, frame);
        }
        File.WriteAllBytes(bad, Bad(kind));
        var output = new StringWriter();

        int status = TrackCommand.Run([before, bad, after], true, output, new StringWriter(), deck.Tracker);

        Assert.Equal(1, status);
        var results = JsonDocument.Parse(output.ToString()).RootElement.EnumerateArray().ToArray();
        Assert.Contains(message, results[1].GetProperty("error").GetString());
        Assert.Empty(results[1].GetProperty("cards").EnumerateArray());
        foreach (var good in (JsonElement[])[results[0], results[2]])
            Assert.Equal("C7", Assert.Single(good.GetProperty("cards").EnumerateArray()).GetProperty("id").GetString());
    }

    static byte[] Bad(string kind)
    {
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        byte[] Ihdr(int width, int height)
        {
            var chunk = new byte[25];
            chunk[3] = 13;
            "IHDR"u8.CopyTo(chunk.AsSpan(4));
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(chunk.AsSpan(8), width);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(chunk.AsSpan(12), height);
            chunk[16] = 8;
            chunk[17] = 2;
            return [.. png, .. chunk, .. new byte[1 << 20]];
        }
        switch (kind)
        {
            case "claims 100000 x 100000": return Ihdr(100_000, 100_000);
            case "claims 20000 x 20000": return Ihdr(20_000, 20_000);
            case "a PPM claiming 100000 x 100000": return [.. "P6\n# made by hand\n100000 100000\n255\n"u8, .. new byte[4096]];
            case "a TIFF claiming 16000 x 16000":
                return [.. "MM\0*"u8, 0, 0, 0, 8, 0, 2, 1, 0, 0, 3, 0, 0, 0, 1, 0x3E, 0x80, 0, 0, 1, 1, 0, 4, 0, 0, 0, 1, 0, 0, 0x3E, 0x80, 0, 0, 0, 0];
            case "a JPEG claiming 16000 x 16000 past a 128 kB block": return HugeJpeg();
            case "a PAM claiming 9000 x 9000": return [.. "P7\nWIDTH 9000\nHEIGHT 9000\nDEPTH 3\nMAXVAL 255\nTUPLTYPE RGB\nENDHDR\n"u8, .. new byte[4096]];
            case "random bytes after a PNG signature": return [.. png, .. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 251))];
            default:
                Cv2.ImEncode(".jpg", new Mat(480, 640, MatType.CV_8UC3, Scalar.All(128)), out var jpeg);
                return jpeg[..200];
        }
    }

    // A small JPEG with two large blocks of its own before the frame header, which is then made to claim 16000 x 16000.
    static byte[] HugeJpeg()
    {
        Cv2.ImEncode(".jpg", new Mat(16, 16, MatType.CV_8UC3, Scalar.All(128)), out var jpeg);
        byte[] block = [0xFF, 0xE1, 0xFF, 0xFF, .. new byte[0xFFFD]];
        byte[] bytes = [.. jpeg[..2], .. block, .. block, .. jpeg[2..]];
        int frame = bytes.AsSpan().IndexOf((ReadOnlySpan<byte>)[0xFF, 0xC0]);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(frame + 5), 16000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(frame + 7), 16000);
        return bytes;
    }

    public static TheoryData<string> Formats => new() { ".png", ".jpg", ".bmp", ".tiff", ".ppm", ".pgm", ".pbm", ".webp", ".ras" };

    [Theory]
    [MemberData(nameof(Formats))]
    public void The_size_of_a_picture_in_every_format_the_library_writes_is_read_from_its_header(string format)
    {
        // The grey and black-and-white formats are written from one channel.
        using var picture = new Mat(23, 37, format is ".pgm" or ".pbm" ? MatType.CV_8UC1 : MatType.CV_8UC3, Scalar.All(90));
        Assert.True(Cv2.ImEncode(format, picture, out var bytes));

        Assert.Equal((37L, 23L), PictureHeader.Size(bytes));
    }

    [Fact]
    public void An_old_style_bmp_gives_its_16_bit_size()
    {
        byte[] os2 = [.. "BM"u8, 0, 0, 0, 0, 0, 0, 0, 0, 26, 0, 0, 0, 12, 0, 0, 0, 16, 0, 16, 0, 1, 0, 24, 0, .. new byte[16 * 16 * 3]];

        Assert.Equal((16L, 16L), PictureHeader.Size(os2));
    }

    [Fact]
    public void A_picture_too_thin_to_hold_a_card_has_no_card()
    {
        string thin = Path.Combine(dir, "thin.png");
        Cv2.ImWrite(thin, new Mat(1, 20000, MatType.CV_8UC3, Scalar.All(200)));
        var output = new StringWriter();

        int status = TrackCommand.Run([thin], false, output, new StringWriter(), deck.Tracker);

        Assert.Equal(0, status);
        Assert.Contains("thin.png: no card", output.ToString());
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    public async Task What_is_not_a_regular_file_is_refused_at_once(string kind)
    {
        string path = Path.Combine(dir, "odd.png");
        if (kind == "named pipe") NamedPipe.Make(path);
        else File.CreateSymbolicLink(path, "/dev/zero");
        var error = new StringWriter();

        int status = await Task.Run(() => TrackCommand.Run([path], false, new StringWriter(), error, deck.Tracker)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(1, status);
        Assert.Contains("not a regular file", error.ToString());
    }

    public void Dispose() => Directory.Delete(dir, true);
}
