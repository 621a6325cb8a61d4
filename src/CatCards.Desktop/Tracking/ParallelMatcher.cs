using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Exact Hamming nearest-neighbour search of frame descriptors over the whole deck, spread across cores.
/// Brute force with hardware popcount beats an LSH index here: the deck's many similar descriptors crowd its
/// hash buckets.
/// </summary>
internal sealed class ParallelMatcher
{
    /// <summary>Neighbours kept per query, nearest first.</summary>
    public const int Neighbours = 4;

    private const int Words = 4;
    private readonly ulong[] train;
    private ulong[] query = [];

    /// <summary>Takes a copy of the deck's 32-byte descriptors, one per row.</summary>
    public ParallelMatcher(Mat descriptors)
    {
        train = new ulong[descriptors.Rows * Words];
        descriptors.AsSpan<byte>().CopyTo(MemoryMarshal.AsBytes(train.AsSpan()));
    }

    /// <summary>
    /// Fills <paramref name="distances"/> and <paramref name="indices"/> (each <see cref="Neighbours"/> per query
    /// row) with the nearest deck descriptors of every row of <paramref name="descriptors"/>.
    /// </summary>
    public void Match(Mat descriptors, int[] distances, int[] indices)
    {
        int rows = descriptors.Rows;
        if (query.Length < rows * Words) query = new ulong[rows * Words];
        if (rows > 0)
            descriptors.AsSpan<byte>().CopyTo(MemoryMarshal.AsBytes(query.AsSpan()));
        Parallel.For(0, (rows + 63) / 64, block =>
        {
            for (int q = block * 64, end = Math.Min(rows, q + 64); q < end; q++)
                Nearest(q, distances.AsSpan(q * Neighbours, Neighbours), indices.AsSpan(q * Neighbours, Neighbours));
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void Nearest(int q, Span<int> distances, Span<int> indices)
    {
        ulong a = query[q * Words], b = query[q * Words + 1], c = query[q * Words + 2], d = query[q * Words + 3];
        distances.Fill(int.MaxValue);
        indices.Fill(-1);
        int worst = int.MaxValue;
        fixed (ulong* start = train)
        {
            ulong* end = start + train.Length;
            for (ulong* t = start; t < end; t += Words)
            {
                int distance = BitOperations.PopCount(a ^ t[0]) + BitOperations.PopCount(b ^ t[1])
                    + BitOperations.PopCount(c ^ t[2]) + BitOperations.PopCount(d ^ t[3]);
                if (distance >= worst) continue;
                int at = Neighbours - 1;
                while (at > 0 && distances[at - 1] > distance)
                {
                    distances[at] = distances[at - 1];
                    indices[at] = indices[at - 1];
                    at--;
                }
                distances[at] = distance;
                indices[at] = (int)((t - start) / Words);
                worst = distances[Neighbours - 1];
            }
        }
    }
}
