using System.Text.Json;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>The command-line verb that runs detection on image files and prints what it found.</summary>
public static class TrackCommand
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>
    /// Detects cards in each image on its own and writes one JSON array (or readable lines) to
    /// <paramref name="output"/>. Unreadable images are reported and the rest still processed; returns 1 if any
    /// image failed, else 0.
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

    private static (List<CardResult> cards, string? error) DetectIn(string path, CardTracker tracker)
    {
        if (!File.Exists(path)) return ([], "file not found");
        Mat image;
        try
        {
            image = Cv2.ImRead(path, ImreadModes.Color);
        }
        catch (OpenCvSharpException e)
        {
            return ([], "not a readable image: " + e.Message);
        }
        using var _ = image;
        if (image.Empty()) return ([], "not a readable image");
        var cards = tracker.Detect(image).Select(d => new CardResult(
            d.Id,
            [.. d.Corners.Select(p => new[] { Math.Round(p.X, 2), Math.Round(p.Y, 2) })],
            new PoseResult([.. d.Rotation], [.. d.Translation]))).ToList();
        return (cards, null);
    }
}
