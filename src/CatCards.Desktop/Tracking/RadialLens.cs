using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// A cheap webcam's lens bending straight lines about the picture's centre, by one radial term: a point at
/// distance r from the centre (in focal lengths) is seen at r (1 + K1 r²); barrel distortion has K1 below zero.
/// A card fitted by a homography in the bent picture is off at its corners by several pixels, so the tracker works
/// on the picture straightened and bends its corners back into the camera's picture.
/// </summary>
sealed class RadialLens : IDisposable
{
    readonly CameraIntrinsics camera;
    readonly Mat mapX = new(), mapY = new();

    /// <summary>The lens of <paramref name="camera"/> with distortion <paramref name="k1"/>, for pictures of <paramref name="size"/>.</summary>
    public RadialLens(CameraIntrinsics camera, Size size, double k1)
    {
        this.camera = camera;
        Size = size;
        K1 = k1;
        using var matrix = Mat.FromArray(camera.Matrix);
        using var coefficients = Mat.FromArray(new double[] { k1, 0, 0, 0 });
        using var identity = Mat.Eye(3, 3, MatType.CV_64FC1).ToMat();
        Cv2.InitUndistortRectifyMap(matrix, coefficients, identity, matrix, size, MatType.CV_16SC2, mapX, mapY);
    }

    /// <summary>The radial term.</summary>
    public double K1 { get; }

    /// <summary>The picture size the lens was made for.</summary>
    public Size Size { get; }

    /// <summary>Straightens a camera picture into <paramref name="into"/>, as a distortion-free camera would have seen it.</summary>
    public void Straighten(Mat picture, Mat into) => Cv2.Remap(picture, into, mapX, mapY, InterpolationFlags.Linear, BorderTypes.Replicate);

    /// <summary>Where a point of the straightened picture lies in the camera's picture.</summary>
    public Point2f Bend(Point2f point) => Bend(point, camera, K1);

    /// <summary>Where a point of a straightened picture lies in the picture of <paramref name="camera"/> with distortion <paramref name="k1"/>.</summary>
    public static Point2f Bend(Point2f point, CameraIntrinsics camera, double k1)
    {
        double x = (point.X - camera.Cx) / camera.Focal, y = (point.Y - camera.Cy) / camera.Focal;
        double scale = 1 + k1 * (x * x + y * y);
        return new Point2f((float)(camera.Cx + x * scale * camera.Focal), (float)(camera.Cy + y * scale * camera.Focal));
    }

    /// <summary>Where a point of the camera's picture lies once straightened, by a few steps of fixed-point iteration.</summary>
    public static Point2f Straighten(Point2f point, CameraIntrinsics camera, double k1)
    {
        double xd = (point.X - camera.Cx) / camera.Focal, yd = (point.Y - camera.Cy) / camera.Focal;
        double x = xd, y = yd;
        for (int i = 0; i < 8; i++)
        {
            double scale = 1 + k1 * (x * x + y * y);
            x = xd / scale;
            y = yd / scale;
        }
        return new Point2f((float)(camera.Cx + x * camera.Focal), (float)(camera.Cy + y * camera.Focal));
    }

    public void Dispose()
    {
        mapX.Dispose();
        mapY.Dispose();
    }
}
