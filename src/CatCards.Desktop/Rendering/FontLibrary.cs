namespace CatCards.Desktop.Rendering;

// The UI fonts at a ladder of pixel sizes, each rasterised when first needed, so that text of any size is drawn
// from a face at least as large as it appears. Each character comes from the first font that has it, all of a
// size in one atlas. Characters beyond the common set are added when a text first uses them, so only the Chinese
// characters the texts shown use are rasterised: the faces are rebuilt at the start of the next frame.
sealed class FontLibrary(IReadOnlyList<FontSource> sources) : IDisposable
{
    static readonly int[] Sizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];

    readonly FontFace?[] faces = new FontFace?[Sizes.Length];
    readonly HashSet<int> codepoints = [.. CommonCodepoints()];
    int[][] codepointsBySource = [];
    bool grown = true;

    // Texts are laid out with the advances of one face whatever size they are drawn at, so that a text breaks
    // into the same lines in a window of any size.
    internal const int LayoutSize = 64;

    public IGlyphMetrics LayoutMetrics => Get(LayoutSize);

    public FontFace Get(float pixelSize)
    {
        int slot = 0;
        while (slot < Sizes.Length - 1 && Sizes[slot] < pixelSize) slot++;
        return faces[slot] ??= FontFace.Load(sources, Sizes[slot], codepointsBySource);
    }

    public void Require(int codepoint)
    {
        if (codepoint >= 0x20 && codepoints.Add(codepoint)) grown = true;
    }

    public void BeginFrame()
    {
        if (!grown) return;
        grown = false;
        codepointsBySource = Split(codepoints.Order(), sources);
        Dispose();
    }

    // The characters each font draws: those it has that no earlier font has; characters no font has go to the
    // first, which draws its stand-in.
    internal static int[][] Split(IEnumerable<int> codepoints, IReadOnlyList<FontSource> sources)
    {
        var lists = new List<int>[Math.Max(1, sources.Count)];
        for (int i = 0; i < lists.Length; i++) lists[i] = [];
        foreach (int c in codepoints)
        {
            int owner = 0;
            for (int i = 0; i < sources.Count; i++)
                if (sources[i].Covers(c))
                {
                    owner = i;
                    break;
                }
            lists[owner].Add(c);
        }
        return [.. lists.Select(l => l.ToArray())];
    }

    static IEnumerable<int> CommonCodepoints()
    {
        for (int c = 0x20; c < 0x7F; c++) yield return c;
        for (int c = 0xA0; c < 0x180; c++) yield return c;
        for (int c = 0x2010; c < 0x203B; c++) yield return c;
        foreach (int c in (int[])[0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x263A, 0x2605, 0x2606, 0x2665, 0x266A, 0x266B, 0x2713, 0x2714, 0x2717])
            yield return c;
    }

    public void Dispose()
    {
        for (int i = 0; i < faces.Length; i++)
        {
            faces[i]?.Dispose();
            faces[i] = null;
        }
    }
}
