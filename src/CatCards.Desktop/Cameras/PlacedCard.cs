using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>A card lying on the virtual desk.</summary>
/// <param name="Id">The card's id from the deck.</param>
/// <param name="Centre">Screen pixel where the card's centre appears.</param>
/// <param name="Turn">Degrees about the desk normal, clockwise on screen.</param>
/// <param name="Tilt">Degrees the card is lifted about its horizontal axis, its bottom edge staying on the desk.</param>
public sealed record PlacedCard(string Id, Point2f Centre, double Turn = 0, double Tilt = 0);
