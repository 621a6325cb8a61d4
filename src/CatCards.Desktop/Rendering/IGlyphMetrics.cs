namespace CatCards.Desktop.Rendering;

// Widths of a font's characters, which is all that laying out a text needs.
interface IGlyphMetrics
{
    // The pixel size the advances are measured at.
    int BaseSize { get; }

    // How far the pen moves after the character, in pixels at the base size.
    float Advance(int codepoint);
}
