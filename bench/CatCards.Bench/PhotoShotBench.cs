using BenchmarkDotNet.Attributes;
using CatCards.Desktop.Hosting;
using CatCards.Desktop.Storage;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;

namespace CatCards.Bench;

/// <summary>
/// What a shot costs after the window has been read, at 1280 x 720: the PNG round trip and the gallery's JPEG
/// written to disk. With the 0.4 s wait before the capture the whole shot must stay under 1 s.
/// </summary>
[MemoryDiagnoser]
public class PhotoShotBench
{
    readonly WindowCapture codec = new(new RecordingLog());
    readonly Bitmap screen = new(1280, 720);
    string folder = "";
    GallerySaver gallery = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        random.NextBytes(screen.Pixels);
        folder = Path.Combine(Path.GetTempPath(), "catcards-bench-" + Guid.NewGuid().ToString("N"));
        gallery = new GallerySaver(folder, new RecordingLog());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public async Task<string?> PngRoundTripAndJpegWritten()
    {
        var photo = codec.DecodePng(codec.EncodePng(screen)!)!;
        return await gallery.SaveAsync(photo, "Camera", "image1.jpg");
    }
}
