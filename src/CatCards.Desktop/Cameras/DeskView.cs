using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>
/// Where the virtual webcam stands over its desk: at a height above the desk, pitched forward from straight down
/// so that the top of the picture shows the far side of the desk. Desk coordinates are in card widths from the
/// desk point seen at the picture centre: x right, y towards the camera (down the picture), z into the desk.
/// At zero pitch desk and camera axes agree.
/// </summary>
readonly struct DeskView
{
    readonly double height, sin, cos;

    public DeskView(CameraIntrinsics camera, double height, double pitchDegrees)
    {
        Camera = camera;
        this.height = height;
        sin = Math.Sin(pitchDegrees * Math.PI / 180);
        cos = Math.Cos(pitchDegrees * Math.PI / 180);
    }

    public CameraIntrinsics Camera { get; }

    // The camera sits above the desk and back towards the viewer, looking down its optical axis at the desk origin.
    Vec3d Eye => new(0, height * sin / cos, -height);

    /// <summary>A direction given in desk axes, in camera axes.</summary>
    public Vec3d DirectionToCamera(Vec3d v) => new(v.Item0, cos * v.Item1 + sin * v.Item2, -sin * v.Item1 + cos * v.Item2);

    /// <summary>A desk point, in camera coordinates.</summary>
    public Vec3d PointToCamera(Vec3d p)
    {
        var eye = Eye;
        return DirectionToCamera(new Vec3d(p.Item0 - eye.Item0, p.Item1 - eye.Item1, p.Item2 - eye.Item2));
    }

    /// <summary>The desk point seen at a screen pixel on the plane <paramref name="lift"/> card widths above the desk.</summary>
    public Vec3d ScreenToDesk(Point2f screen, double lift = 0)
    {
        double x = (screen.X - Camera.Cx) / Camera.Focal, y = (screen.Y - Camera.Cy) / Camera.Focal;
        // The ray's direction in desk axes; it meets every pixel of a picture whose view stays below the horizon.
        var ray = new Vec3d(x, cos * y - sin, sin * y + cos);
        var eye = Eye;
        double reach = (height - lift) / ray.Item2;
        return new Vec3d(eye.Item0 + reach * ray.Item0, eye.Item1 + reach * ray.Item1, -lift);
    }

    /// <summary>The screen pixel where a point given in camera coordinates appears.</summary>
    public Point2f Project(Vec3d p) =>
        new((float)(Camera.Focal * p.Item0 / p.Item2 + Camera.Cx), (float)(Camera.Focal * p.Item1 / p.Item2 + Camera.Cy));
}
