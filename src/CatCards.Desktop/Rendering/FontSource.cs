namespace CatCards.Desktop.Rendering;

/// <summary>An installed font file and the characters it has, as fontconfig lists them.</summary>
/// <param name="File">The font file.</param>
/// <param name="Ranges">The codepoints it has, as sorted inclusive ranges.</param>
public sealed record FontSource(string File, IReadOnlyList<(int First, int Last)> Ranges)
{
    /// <summary>Whether the font has a glyph for <paramref name="codepoint"/>.</summary>
    public bool Covers(int codepoint)
    {
        int lo = 0, hi = Ranges.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var (first, last) = Ranges[mid];
            if (codepoint < first) hi = mid - 1;
            else if (codepoint > last) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>Reads fontconfig's charset text ("20-7e a0-17e 18f ...", hexadecimal) into sorted ranges.</summary>
    public static IReadOnlyList<(int First, int Last)> ParseCharset(string charset)
    {
        var ranges = new List<(int, int)>();
        foreach (var part in charset.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int dash = part.IndexOf('-');
            var first = dash < 0 ? part : part[..dash];
            var last = dash < 0 ? part : part[(dash + 1)..];
            if (int.TryParse(first, System.Globalization.NumberStyles.HexNumber, null, out int a) &&
                int.TryParse(last, System.Globalization.NumberStyles.HexNumber, null, out int b) && a <= b)
                ranges.Add((a, b));
        }
        ranges.Sort();
        return ranges;
    }
}
