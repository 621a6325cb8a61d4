using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>
/// Where a placed card sits in camera space. The camera looks straight down; camera and desk axes agree, so
/// the desk is the plane z = camera height and card widths are the unit of length.
/// </summary>
internal readonly struct DeskCardPlacement
{
    private readonly double[] rotation;
    private readonly double[] centre;
    private readonly double aspect;

    public DeskCardPlacement(PlacedCard card, CameraIntrinsics camera, double cameraHeight, double aspect)
    {
        this.aspect = aspect;
        double turn = card.Turn * Math.PI / 180, tilt = card.Tilt * Math.PI / 180;
        double ct = Math.Cos(turn), st = Math.Sin(turn), cl = Math.Cos(tilt), sl = Math.Sin(tilt);
        // Turn about the desk normal after lifting the top edge towards the camera about the card's x axis.
        rotation = [ct, -st * cl, st * sl, st, ct * cl, -ct * sl, 0, sl, cl];
        // Lifted about its bottom edge, the centre floats half a card height times sin(tilt) above the desk.
        double depth = cameraHeight - aspect / 2 * sl;
        centre = [(card.Centre.X - camera.Cx) / camera.Focal * depth, (card.Centre.Y - camera.Cy) / camera.Focal * depth, depth];
    }

    /// <summary>Card centre in camera coordinates.</summary>
    public double[] Translation => [.. centre];

    /// <summary>Rotation from card to camera coordinates as a Rodrigues vector.</summary>
    public double[] RodriguesRotation
    {
        get
        {
            var matrix = new double[3, 3];
            for (int i = 0; i < 9; i++) matrix[i / 3, i % 3] = rotation[i];
            Cv2.Rodrigues(matrix, out double[] vector, out _);
            return vector;
        }
    }

    /// <summary>Screen pixel of a point on the card given in card widths from its centre (x right, y down the art).</summary>
    public Point2f Project(double x, double y, CameraIntrinsics camera)
    {
        double px = centre[0] + rotation[0] * x + rotation[1] * y;
        double py = centre[1] + rotation[3] * x + rotation[4] * y;
        double pz = centre[2] + rotation[6] * x + rotation[7] * y;
        return new Point2f((float)(camera.Focal * px / pz + camera.Cx), (float)(camera.Focal * py / pz + camera.Cy));
    }

    /// <summary>Screen pixels of the card's top-left, top-right, bottom-right and bottom-left corners.</summary>
    public Point2f[] Corners(CameraIntrinsics camera)
    {
        double h = aspect / 2;
        return [Project(-0.5, -h, camera), Project(0.5, -h, camera), Project(0.5, h, camera), Project(-0.5, h, camera)];
    }
}
