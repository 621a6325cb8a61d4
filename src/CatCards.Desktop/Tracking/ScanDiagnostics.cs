using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// What the tracker saw in a picture in which it found no card, cheap enough to measure on every such picture, so
/// that the scan guide can tell the user why nothing is found. All zero when cards were found.
/// </summary>
/// <param name="Brightness">Mean grey level of the picture, 0 to 255.</param>
/// <param name="Sharpness">Detail at full size over detail at half size: near 1 or above for a sharp picture, well under for a blurred one.</param>
/// <param name="Detail">Mean Laplacian magnitude at half size: how much there is to be sharp or blurred at all.</param>
/// <param name="Unfitted">Box, in frame pixels, around the matches of the card with the most matches that gave no fit.</param>
/// <param name="UnfittedMatches">How many matches that card had; 0 when no card had any.</param>
/// <param name="SteepRefused">A fit had the support of a card but was refused as seen too steeply.</param>
/// <param name="LostSmall">A card was lost a moment ago while it was seen small: it was taken too far away.</param>
/// <param name="FrameWidth">Width of the picture in pixels, for judging the box.</param>
public readonly record struct ScanDiagnostics(
    float Brightness, float Sharpness, float Detail, Rect2f Unfitted, int UnfittedMatches, bool SteepRefused, bool LostSmall, int FrameWidth)
{
    /// <summary>True for the diagnostics of a picture that was measured (one without cards).</summary>
    public bool Measured => FrameWidth > 0;
}
