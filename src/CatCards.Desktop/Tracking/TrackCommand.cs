using System.Text.Json;
using CatCards.Desktop.Storage;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>The command-line verb that runs detection on image files and prints what it found.</summary>
public static class TrackCommand
{
    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The largest picture decoded, in pixels (about 8000 x 8000); a decoded pixel costs three bytes and more.</summary>
    public const long MaxPixels = 64_000_000;

    // The largest file read: an uncompressed picture of the most pixels, with room for its header.
    const long MaxFileBytes = 3 * MaxPixels + (1 << 20);

    // The shortest side a card can show in.
    const int MinSide = 32;

    /// <summary>
    /// Detects cards in each image on its own and writes one JSON array (or readable lines) to
    /// <paramref name="output"/>. Unreadable or oversized images, and any failure of the image library on one, are
    /// reported as that image's error and the rest still processed; returns 1 if any image failed, else 0.
    /// </summary>
    public static int Run(IReadOnlyList<string> images, bool json, TextWriter output, TextWriter error, CardTracker tracker)
    {
        var results = new List<ImageResult>();
        foreach (string path in images)
        {
            var (cards, message) = DetectIn(path, tracker);
            results.Add(new ImageResult(path, cards, message));
            if (message != null) error.WriteLine($"{path}: {message}");
            if (json) continue;
            foreach (var card in cards)
                output.WriteLine($"{path}: {card.Id} corners {string.Join(" ", card.Corners.Select(p => $"({p[0]:F1}, {p[1]:F1})"))}"
                    + $" rotation ({string.Join(", ", card.Pose.Rotation.Select(v => v.ToString("F3")))})"
                    + $" translation ({string.Join(", ", card.Pose.Translation.Select(v => v.ToString("F3")))})");
            if (message == null && cards.Count == 0) output.WriteLine($"{path}: no card");
        }
        if (json) output.WriteLine(JsonSerializer.Serialize(results, Json));
        return results.Any(r => r.Error != null) ? 1 : 0;
    }

    static (List<CardResult> cards, string? error) DetectIn(string path, CardTracker tracker)
    {
        if (!File.Exists(path)) return ([], "file not found");
        try
        {
            if (SmallFile.Read(path, MaxFileBytes, out var problem) is not { } bytes) return ([], "the file cannot be read: " + problem);
            if (PictureHeader.Size(bytes) is not var (width, height)) return ([], "not a readable image");
            if (width * height > MaxPixels)
                return ([], $"the picture is {width} x {height} pixels, more than the {MaxPixels / 1_000_000} million this command reads");
            // The detector scales a picture to its working size: one a few pixels high holds no card and would scale to nothing.
            if (Math.Min(width, height) < MinSide) return ([], null);
            using var image = Cv2.ImDecode(bytes, ImreadModes.Color);
            if (image.Empty()) return ([], "not a readable image");
            if (Math.Min(image.Width, image.Height) < MinSide) return ([], null);
            var cards = tracker.Detect(image).Select(d => new CardResult(
                d.Id,
                [.. d.Corners.Select(p => new[] { Math.Round(p.X, 2), Math.Round(p.Y, 2) })],
                new PoseResult([.. d.Rotation], [.. d.Translation]))).ToList();
            return (cards, null);
        }
        catch (Exception e) when (e is OpenCvSharpException or OpenCVException)
        {
            // The image library's own errors (a damaged file, a size it refuses) belong to this picture only.
            return ([], "not a readable image: " + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ([], "the file cannot be read: " + e.Message);
        }
    }
}
