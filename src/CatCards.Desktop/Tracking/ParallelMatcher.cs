using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Nearest-neighbour search of frame descriptors over the whole deck, spread across cores. The deck's rows are
/// grouped into clusters around binary centres, and each query scans only the clusters nearest to it until about
/// <see cref="ProbedRows"/> rows were measured: a few percent of the deck, which still holds nearly every true
/// match. Brute force over the whole deck cost ten times more; an LSH index fares worse, the deck's many
/// similar descriptors crowd its hash buckets.
/// </summary>
sealed class ParallelMatcher
{
    /// <summary>Neighbours kept per query, nearest first.</summary>
    public const int Neighbours = 4;

    /// <summary>
    /// Distances from this on are never reported: the detector takes matches up to 64 bits whose rival is at
    /// least 1 / 0.8 times farther, so a rival from 81 bits on counts the same as none.
    /// </summary>
    public const int Horizon = 81;

    /// <summary>Rows measured per query, nearest clusters first.</summary>
    public const int ProbedRows = 1000;

    const int RowsPerCluster = 100;
    const int QueriesPerTask = 32;
    const int Words = TransposedRows.Words;

    readonly TransposedRows centres;
    readonly TransposedRows lists;
    readonly int clusters;
    readonly int[] listStart, listSize, deckRow;
    ulong[] query = [];

    /// <summary>Clusters the deck's 32-byte descriptors, <see cref="TransposedRows.Words"/> words a row; the rows are only read here.</summary>
    public ParallelMatcher(ulong[] rows)
    {
        int count = rows.Length / Words;
        clusters = Math.Max(1, count / RowsPerCluster);
        var (member, centreRows) = KMajority.Cluster(rows, clusters);

        // Each cluster's rows lie together, padded to whole blocks of four; the sizes are padded with empty
        // clusters to whole vectors of eight.
        listSize = new int[(clusters + 7) & ~7];
        foreach (int c in member) listSize[c]++;
        listStart = new int[clusters + 1];
        for (int c = 0; c < clusters; c++) listStart[c + 1] = listStart[c] + ((listSize[c] + 3) & ~3);
        deckRow = new int[listStart[clusters]];
        Array.Fill(deckRow, -1);
        var filled = new int[clusters];
        for (int r = 0; r < count; r++) deckRow[listStart[member[r]] + filled[member[r]]++] = r;
        lists = new TransposedRows(rows, deckRow);
        centres = new TransposedRows(centreRows);
    }

    /// <summary>
    /// Fills <paramref name="distances"/> and <paramref name="indices"/> (each <see cref="Neighbours"/> per row of
    /// <paramref name="descriptors"/>; index -1 where no deck row came nearer than <see cref="Horizon"/>) with the
    /// nearest deck rows found.
    /// </summary>
    public void Match(Mat descriptors, int[] distances, int[] indices)
    {
        int rows = descriptors.Rows;
        if (rows == 0) return;
        if (query.Length < rows * Words) query = new ulong[rows * Words];
        descriptors.AsSpan<byte>().CopyTo(MemoryMarshal.AsBytes(query.AsSpan()));
        Parallel.For(0, (rows + QueriesPerTask - 1) / QueriesPerTask, block =>
        {
            Span<int> toCentre = stackalloc int[listSize.Length];
            toCentre[centres.Count..].Fill(int.MaxValue);
            for (int q = block * QueriesPerTask, end = Math.Min(rows, q + QueriesPerTask); q < end; q++)
            {
                var nearDistances = distances.AsSpan(q * Neighbours, Neighbours);
                var nearIndices = indices.AsSpan(q * Neighbours, Neighbours);
                NearestRows.Clear(nearDistances, nearIndices, Horizon);
                Search(query.AsSpan(q * Words, Words), toCentre, new NearestRows(nearDistances, nearIndices, deckRow));
            }
        });
    }

    void Search(ReadOnlySpan<ulong> q, Span<int> toCentre, NearestRows nearest)
    {
        centres.Distances(q, toCentre[..centres.Count]);
        toCentre[clusters..centres.Count].Fill(int.MaxValue);
        int reach = Reach(toCentre);
        var limit = Vector256.Create(reach);
        for (int c = 0; c < toCentre.Length; c += 8)
        {
            uint near = Vector256.LessThanOrEqual(Vector256.Create<int>(toCentre[c..]), limit).ExtractMostSignificantBits();
            for (; near != 0; near &= near - 1)
            {
                int cluster = c + BitOperations.TrailingZeroCount(near);
                lists.Search(q, listStart[cluster], listStart[cluster + 1], nearest);
            }
        }
    }

    // The smallest distance within which the clusters nearest to the query hold ProbedRows rows, from a count of
    // rows by their cluster's distance.
    int Reach(ReadOnlySpan<int> toCentre)
    {
        Span<int> rowsAt = stackalloc int[TransposedRows.Bits + 1];
        rowsAt.Clear();
        for (int c = 0; c < clusters; c++) rowsAt[toCentre[c]] += listSize[c];
        int rows = 0;
        for (int distance = 0; distance < rowsAt.Length; distance++)
            if ((rows += rowsAt[distance]) >= ProbedRows) return distance;
        return TransposedRows.Bits;
    }
}
