namespace CatCards.Desktop.Tracking;

/// <summary>
/// The few nearest rows found so far for one query, nearest first, over caller-owned spans. Rows are stored
/// through a map from searched rows to deck rows; searched rows that map to -1 (padding) are never kept.
/// </summary>
readonly ref struct NearestRows
{
    readonly Span<int> distances, indices;
    readonly ReadOnlySpan<int> deckRow;

    /// <summary>Continues the list held in the spans.</summary>
    public NearestRows(Span<int> distances, Span<int> indices, ReadOnlySpan<int> deckRow)
    {
        this.distances = distances;
        this.indices = indices;
        this.deckRow = deckRow;
    }

    /// <summary>Empties a list so that it keeps only distances below <paramref name="horizon"/>.</summary>
    public static void Clear(Span<int> distances, Span<int> indices, int horizon)
    {
        distances.Fill(horizon);
        indices.Fill(-1);
    }

    /// <summary>A row must come nearer than this to be kept.</summary>
    public int Worst => distances[^1];

    /// <summary>Keeps the searched row if it is among the nearest so far.</summary>
    public void Offer(int distance, int row)
    {
        if (distance >= distances[^1] || deckRow[row] < 0) return;
        int at = distances.Length - 1;
        while (at > 0 && distances[at - 1] > distance)
        {
            distances[at] = distances[at - 1];
            indices[at] = indices[at - 1];
            at--;
        }
        distances[at] = distance;
        indices[at] = deckRow[row];
    }
}
