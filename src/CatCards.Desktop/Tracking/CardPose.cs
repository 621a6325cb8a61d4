using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>Recovers a card's pose from its four corners in the frame.</summary>
static class CardPose
{
    /// <summary>Rotation (Rodrigues) and translation in card widths of a card whose height is <paramref name="aspect"/> widths.</summary>
    public static (double[] rotation, double[] translation) Solve(IReadOnlyList<Point2f> corners, CameraIntrinsics camera, double aspect)
    {
        float h = (float)(aspect / 2);
        Point3f[] model = [new(-0.5f, -h, 0), new(0.5f, -h, 0), new(0.5f, h, 0), new(-0.5f, h, 0)];
        var rotation = new double[3];
        var translation = new double[3];
        Cv2.SolvePnP(model, corners, camera.Matrix, null, ref rotation, ref translation, false, SolvePnPMethod.IPPE);
        return (rotation, translation);
    }
}
