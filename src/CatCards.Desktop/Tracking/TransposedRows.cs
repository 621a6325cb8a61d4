using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// 256-bit descriptors stored four rows to a block, word by word, so one AVX2 pass measures the Hamming
/// distance of a query to four rows at once (nibble-table popcount, one byte sum per row).
/// </summary>
sealed class TransposedRows
{
    /// <summary>64-bit words in one descriptor.</summary>
    public const int Words = 4;

    /// <summary>Bits in one descriptor, the largest possible distance.</summary>
    public const int Bits = Words * 64;

    // Block b holds word 0 of rows 4b … 4b+3, then word 1 of those rows, and so on.
    readonly ulong[] blocks;

    /// <summary>Copies <paramref name="rows"/> (<see cref="Words"/> per row); the row count is padded to a multiple of four with zero rows.</summary>
    public TransposedRows(ReadOnlySpan<ulong> rows)
    {
        int count = rows.Length / Words;
        Count = (count + 3) & ~3;
        blocks = new ulong[Count * Words];
        for (int r = 0; r < count; r++) Put(r, rows.Slice(r * Words, Words));
    }

    /// <summary>
    /// Copies the rows of <paramref name="rows"/> in the order <paramref name="order"/> gives (a row number, or −1 for
    /// a zero row), so that a caller regrouping its rows needs no sorted copy of them.
    /// </summary>
    public TransposedRows(ReadOnlySpan<ulong> rows, ReadOnlySpan<int> order)
    {
        Count = (order.Length + 3) & ~3;
        blocks = new ulong[Count * Words];
        for (int r = 0; r < order.Length; r++)
            if (order[r] >= 0) Put(r, rows.Slice(order[r] * Words, Words));
    }

    void Put(int r, ReadOnlySpan<ulong> row)
    {
        for (int w = 0; w < Words; w++) blocks[r / 4 * 4 * Words + w * 4 + r % 4] = row[w];
    }

    /// <summary>Number of rows, padding included (a multiple of four).</summary>
    public int Count { get; }

    /// <summary>Writes the distance from <paramref name="query"/> to every row into <paramref name="result"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public unsafe void Distances(ReadOnlySpan<ulong> query, Span<int> result)
    {
        if (!Avx2.IsSupported)
        {
            for (int r = 0; r < Count; r++) result[r] = Distance(query, r);
            return;
        }
        var q = new Query(query);
        fixed (ulong* start = blocks)
        {
            for (int r = 0; r < Count; r += 4)
            {
                var d = q.Four(start + (long)r * Words);
                result[r] = (int)d.GetElement(0);
                result[r + 1] = (int)d.GetElement(1);
                result[r + 2] = (int)d.GetElement(2);
                result[r + 3] = (int)d.GetElement(3);
            }
        }
    }

    /// <summary>
    /// Offers every row in [<paramref name="first"/>, <paramref name="last"/>) (both multiples of four) that is
    /// nearer than the current worst neighbour to <paramref name="nearest"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public unsafe void Search(ReadOnlySpan<ulong> query, int first, int last, NearestRows nearest)
    {
        if (!Avx2.IsSupported)
        {
            for (int r = first; r < last; r++) nearest.Offer(Distance(query, r), r);
            return;
        }
        var q = new Query(query);
        var worst = Vector256.Create((long)nearest.Worst);
        fixed (ulong* start = blocks)
        {
            for (int r = first; r < last; r += 4)
            {
                var d = q.Four(start + (long)r * Words);
                if (Avx.MoveMask(Avx2.CompareGreaterThan(worst, d).AsDouble()) == 0) continue;
                for (int lane = 0; lane < 4; lane++) nearest.Offer((int)d.GetElement(lane), r + lane);
                worst = Vector256.Create((long)nearest.Worst);
            }
        }
    }

    int Distance(ReadOnlySpan<ulong> query, int row)
    {
        int distance = 0;
        for (int w = 0; w < Words; w++) distance += BitOperations.PopCount(query[w] ^ blocks[row / 4 * 4 * Words + w * 4 + row % 4]);
        return distance;
    }

    // A query spread over four registers, one word repeated in each.
    readonly struct Query(ReadOnlySpan<ulong> words)
    {
        readonly Vector256<byte> w0 = Vector256.Create(words[0]).AsByte(), w1 = Vector256.Create(words[1]).AsByte();
        readonly Vector256<byte> w2 = Vector256.Create(words[2]).AsByte(), w3 = Vector256.Create(words[3]).AsByte();

        // Distances to the four rows of the block at t.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public unsafe Vector256<long> Four(ulong* t)
        {
            var table = Vector256.Create((byte)0, 1, 1, 2, 1, 2, 2, 3, 1, 2, 2, 3, 2, 3, 3, 4, 0, 1, 1, 2, 1, 2, 2, 3, 1, 2, 2, 3, 2, 3, 3, 4);
            var low = Vector256.Create((byte)0x0F);
            var bits = Count(Avx2.Xor(w0, Avx.LoadVector256((byte*)t)), table, low);
            bits = Avx2.Add(bits, Count(Avx2.Xor(w1, Avx.LoadVector256((byte*)(t + 4))), table, low));
            bits = Avx2.Add(bits, Count(Avx2.Xor(w2, Avx.LoadVector256((byte*)(t + 8))), table, low));
            bits = Avx2.Add(bits, Count(Avx2.Xor(w3, Avx.LoadVector256((byte*)(t + 12))), table, low));
            return Avx2.SumAbsoluteDifferences(bits, Vector256<byte>.Zero).AsInt64();
        }

        // Set bits of every byte, by table look-up of both nibbles.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector256<byte> Count(Vector256<byte> x, Vector256<byte> table, Vector256<byte> low)
        {
            var lo = Avx2.And(x, low);
            var hi = Avx2.And(Avx2.ShiftRightLogical(x.AsUInt16(), 4).AsByte(), low);
            return Avx2.Add(Avx2.Shuffle(table, lo), Avx2.Shuffle(table, hi));
        }
    }
}
