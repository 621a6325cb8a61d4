using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>A distortion-free pinhole camera: focal length in pixels and the principal point at the image centre.</summary>
/// <param name="Focal">Focal length in pixels, the same along both axes.</param>
/// <param name="Cx">Principal point x in pixel-centre coordinates.</param>
/// <param name="Cy">Principal point y in pixel-centre coordinates.</param>
public readonly record struct CameraIntrinsics(double Focal, double Cx, double Cy)
{
    /// <summary>The camera whose picture of <paramref name="frame"/> pixels spans <paramref name="horizontalFovDegrees"/> across.</summary>
    public static CameraIntrinsics ForFieldOfView(Size frame, double horizontalFovDegrees) =>
        new(frame.Width / 2.0 / Math.Tan(horizontalFovDegrees * Math.PI / 360), (frame.Width - 1) / 2.0, (frame.Height - 1) / 2.0);

    /// <summary>The camera matrix in the layout OpenCV expects.</summary>
    public double[,] Matrix => new double[,] { { Focal, 0, Cx }, { 0, Focal, Cy }, { 0, 0, 1 } };
}
