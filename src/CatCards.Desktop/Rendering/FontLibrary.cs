namespace CatCards.Desktop.Rendering;

// The UI font at a ladder of pixel sizes, each rasterised when first needed, so that text of any size is drawn
// from a face at least as large as it appears. Characters beyond the common set are added when a text first uses
// them: the faces are rebuilt at the start of the next frame.
sealed class FontLibrary(string? file) : IDisposable
{
    static readonly int[] Sizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];

    readonly FontFace?[] faces = new FontFace?[Sizes.Length];
    readonly HashSet<int> codepoints = [.. CommonCodepoints()];
    int[] codepointList = [];
    bool grown = true;

    // Texts are laid out with the advances of one face whatever size they are drawn at, so that a text breaks
    // into the same lines in a window of any size.
    const int LayoutSize = 64;

    public IGlyphMetrics LayoutMetrics => Get(LayoutSize);

    public FontFace Get(float pixelSize)
    {
        int slot = 0;
        while (slot < Sizes.Length - 1 && Sizes[slot] < pixelSize) slot++;
        return faces[slot] ??= FontFace.Load(file, Sizes[slot], codepointList);
    }

    public void Require(int codepoint)
    {
        if (codepoint >= 0x20 && codepoints.Add(codepoint)) grown = true;
    }

    public void BeginFrame()
    {
        if (!grown) return;
        grown = false;
        codepointList = [.. codepoints.Order()];
        Dispose();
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
