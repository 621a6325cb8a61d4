using System.Numerics;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Groups 256-bit descriptors around binary centres: k-means where each centre is the bitwise majority of its
/// members. Trained on an even sample of the rows for speed; deterministic for a given input.
/// </summary>
static class KMajority
{
    const int Words = TransposedRows.Words;
    const int MaxSample = 16384;
    const int Rounds = 6;

    /// <summary>
    /// The cluster (0 … <paramref name="clusters"/> − 1) of every row of <paramref name="rows"/>, and the centres
    /// (<see cref="TransposedRows.Words"/> words each) as the majorities of those clusters.
    /// </summary>
    public static (int[] member, ulong[] centres) Cluster(ulong[] rows, int clusters)
    {
        int count = rows.Length / Words;
        if (count == 0) return ([], new ulong[clusters * Words]);
        int step = Math.Max(1, count / MaxSample);
        var sample = new ulong[(count + step - 1) / step * Words];
        for (int r = 0, s = 0; r < count; r += step, s++)
            rows.AsSpan(r * Words, Words).CopyTo(sample.AsSpan(s * Words));
        int sampled = sample.Length / Words;

        var random = new Random(17);
        var centres = new ulong[clusters * Words];
        var picks = Enumerable.Range(0, sampled).OrderBy(_ => random.Next()).Take(clusters).ToArray();
        for (int c = 0; c < clusters; c++)
            sample.AsSpan(picks[c % sampled] * Words, Words).CopyTo(centres.AsSpan(c * Words));

        for (int round = 0; round < Rounds; round++)
        {
            var members = Nearest(sample, centres, clusters);
            centres = Majorities(sample, members, clusters, random);
        }
        var member = Nearest(rows, centres, clusters);
        return (member, Majorities(rows, member, clusters, random));
    }

    static int[] Nearest(ulong[] rows, ulong[] centres, int clusters)
    {
        var table = new TransposedRows(centres);
        var nearest = new int[rows.Length / Words];
        Parallel.For(0, (nearest.Length + 255) / 256, () => new int[table.Count], (block, _, distances) =>
        {
            for (int r = block * 256, end = Math.Min(nearest.Length, r + 256); r < end; r++)
            {
                table.Distances(rows.AsSpan(r * Words, Words), distances);
                int best = 0;
                for (int c = 1; c < clusters; c++)
                    if (distances[c] < distances[best]) best = c;
                nearest[r] = best;
            }
            return distances;
        }, _ => { });
        return nearest;
    }

    // Each centre becomes the majority of its members' bits; a centre left without members restarts on a random row.
    static ulong[] Majorities(ulong[] rows, int[] members, int clusters, Random random)
    {
        var ones = new int[clusters * 256];
        var sizes = new int[clusters];
        for (int r = 0; r < members.Length; r++)
        {
            int c = members[r];
            sizes[c]++;
            for (int w = 0; w < Words; w++)
                for (ulong bits = rows[r * Words + w]; bits != 0; bits &= bits - 1)
                    ones[c * 256 + w * 64 + BitOperations.TrailingZeroCount(bits)]++;
        }
        var centres = new ulong[clusters * Words];
        for (int c = 0; c < clusters; c++)
        {
            if (sizes[c] == 0)
            {
                rows.AsSpan(random.Next(members.Length) * Words, Words).CopyTo(centres.AsSpan(c * Words));
                continue;
            }
            for (int bit = 0; bit < 256; bit++)
                if (ones[c * 256 + bit] * 2 > sizes[c]) centres[c * Words + bit / 64] |= 1UL << (bit % 64);
        }
        return centres;
    }
}
