using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>One card found in a frame: its homography from art to frame pixels and the point pairs that support it.</summary>
/// <param name="Inliers">Positions of the supporting pairs in the lists the fit was made from.</param>
sealed record CardFit(int Card, double[] Homography, Point2f[] ArtPoints, Point2f[] FramePoints, int[] Inliers);
