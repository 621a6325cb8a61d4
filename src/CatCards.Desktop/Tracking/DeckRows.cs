using System.Runtime.InteropServices;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>One searchable part of the deck's features (frontal or tilted views): a matcher over them and each row's card and art point.</summary>
sealed class DeckRows
{
    /// <summary>Gathers the rows of every card that <paramref name="part"/> picks.</summary>
    public DeckRows(IReadOnlyList<CardFeatures> cards, Func<CardFeatures, System.Range> part)
    {
        const int words = TransposedRows.Words;
        int Rows(CardFeatures f) => part(f).GetOffsetAndLength(f.Points.Length).Length;
        int total = cards.Sum(Rows);
        // Straight into one array: the deck's descriptors are several megabytes, and every copy adds to the AR scene's peak.
        var rows = new ulong[total * words];
        CardOf = new int[total];
        ArtPoints = new Point2f[total];
        for (int c = 0, at = 0; c < cards.Count; c++)
        {
            var f = cards[c];
            var (first, count) = part(f).GetOffsetAndLength(f.Points.Length);
            if (count == 0) continue;
            MemoryMarshal.Cast<byte, ulong>(f.Descriptors.AsSpan<byte>()).Slice(first * words, count * words).CopyTo(rows.AsSpan(at * words));
            CardOf.AsSpan(at, count).Fill(c);
            f.Points.AsSpan(first, count).CopyTo(ArtPoints.AsSpan(at));
            at += count;
        }
        Matcher = new ParallelMatcher(rows);
    }

    /// <summary>Nearest-neighbour search over these rows.</summary>
    public ParallelMatcher Matcher { get; }

    /// <summary>The card of every row.</summary>
    public int[] CardOf { get; }

    /// <summary>The full-size art position of every row.</summary>
    public Point2f[] ArtPoints { get; }
}
