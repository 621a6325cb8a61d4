using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>A card found in a camera frame.</summary>
/// <param name="Id">The card's id from the deck.</param>
/// <param name="Corners">Frame pixels of the art's top-left, top-right, bottom-right and bottom-left corners.</param>
/// <param name="Rotation">Rodrigues rotation vector from card to camera coordinates (x right, y down along the art, z into the card).</param>
/// <param name="Translation">Card centre in camera coordinates, in card widths (x right, y down, z forward).</param>
public sealed record CardDetection(string Id, IReadOnlyList<Point2f> Corners, IReadOnlyList<double> Rotation, IReadOnlyList<double> Translation);
