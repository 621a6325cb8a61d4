using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>
/// Where a placed card sits in camera space, seen through a <see cref="DeskView"/>; card widths are the unit of length.
/// The card's centre lies on the ray through its screen point, at the height its tilt lifts it to.
/// </summary>
readonly struct DeskCardPlacement
{
    readonly double[] rotation;
    readonly Vec3d centre;
    readonly double aspect;

    public DeskCardPlacement(PlacedCard card, DeskView view, double aspect)
    {
        this.aspect = aspect;
        double turn = card.Turn * Math.PI / 180, tilt = card.Tilt * Math.PI / 180;
        double ct = Math.Cos(turn), st = Math.Sin(turn), cl = Math.Cos(tilt), sl = Math.Sin(tilt);
        // In desk axes: turn about the desk normal after lifting the top edge off the desk about the card's x axis.
        var x = view.DirectionToCamera(new Vec3d(ct, st, 0));
        var y = view.DirectionToCamera(new Vec3d(-st * cl, ct * cl, sl));
        var z = view.DirectionToCamera(new Vec3d(st * sl, -ct * sl, cl));
        rotation = [x.Item0, y.Item0, z.Item0, x.Item1, y.Item1, z.Item1, x.Item2, y.Item2, z.Item2];
        // Lifted about its bottom edge, the centre floats half a card height times sin(tilt) above the desk.
        centre = view.PointToCamera(view.ScreenToDesk(card.Centre, aspect / 2 * sl));
    }

    /// <summary>Card centre in camera coordinates.</summary>
    public double[] Translation => [centre.Item0, centre.Item1, centre.Item2];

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
    public Point2f Project(double x, double y, DeskView view) => view.Project(new Vec3d(
        centre.Item0 + rotation[0] * x + rotation[1] * y,
        centre.Item1 + rotation[3] * x + rotation[4] * y,
        centre.Item2 + rotation[6] * x + rotation[7] * y));

    /// <summary>Screen pixels of the card's top-left, top-right, bottom-right and bottom-left corners.</summary>
    public Point2f[] Corners(DeskView view)
    {
        double h = aspect / 2;
        return [Project(-0.5, -h, view), Project(0.5, -h, view), Project(0.5, h, view), Project(-0.5, h, view)];
    }
}
