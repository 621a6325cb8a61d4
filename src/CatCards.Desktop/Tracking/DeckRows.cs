using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>One searchable part of the deck's features (frontal or tilted views): a matcher over them and each row's card and art point.</summary>
internal sealed class DeckRows
{
    /// <summary>Gathers the frontal rows of every card, or the tilted ones.</summary>
    public DeckRows(IReadOnlyList<CardFeatures> cards, bool tilted)
    {
        var card = new List<int>();
        var points = new List<Point2f>();
        var parts = new List<Mat>();
        for (int c = 0; c < cards.Count; c++)
        {
            var f = cards[c];
            int first = tilted ? f.FrontalRows : 0, last = tilted ? f.Points.Length : f.FrontalRows;
            if (first == last) continue;
            parts.Add(f.Descriptors.RowRange(first, last));
            card.AddRange(Enumerable.Repeat(c, last - first));
            points.AddRange(f.Points[first..last]);
        }
        CardOf = [.. card];
        ArtPoints = [.. points];
        using var all = new Mat();
        if (parts.Count > 0) Cv2.VConcat(parts.ToArray(), all);
        foreach (var part in parts) part.Dispose();
        Matcher = new ParallelMatcher(all);
    }

    /// <summary>Nearest-neighbour search over these rows.</summary>
    public ParallelMatcher Matcher { get; }

    /// <summary>The card of every row.</summary>
    public int[] CardOf { get; }

    /// <summary>The full-size art position of every row.</summary>
    public Point2f[] ArtPoints { get; }
}
