using System.Numerics;
using CatCards.Desktop.Tracking;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Turns a tracked card's pose into a content object's placement relative to the camera object. The tracker works
/// in OpenCV camera axes (x right, y down, z forward) with card axes x right, y down the art, z into the card; the
/// engine camera looks along +z with y up, and content stands on its card with x right, y out of the card towards
/// the camera and z up the card towards the top edge of the art. One unit is one card width throughout.
/// </summary>
static class ContentPose
{
    /// <summary>Position and rotation of the card's content in the camera object's local space.</summary>
    public static (Vector3 Position, Quaternion Rotation) InCameraSpace(CardDetection card)
    {
        var r = card.Rotation;
        var t = card.Translation;
        var (c0, c1, c2) = Rodrigues(r[0], r[1], r[2]);
        // Content x is card x, content y is card -z, content z is card -y; flipping y takes each into engine axes.
        var x = FlipY(c0);
        var y = -FlipY(c2);
        var z = -FlipY(c1);
        // Rows are the images of the content's basis vectors.
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        var rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        return (new Vector3((float)t[0], -(float)t[1], (float)t[2]), rotation);
    }

    static Vector3 FlipY(Vector3 v) => new(v.X, -v.Y, v.Z);

    // The columns of the rotation matrix of a Rodrigues vector: the card's axes in camera coordinates.
    static (Vector3, Vector3, Vector3) Rodrigues(double rx, double ry, double rz)
    {
        double angle = Math.Sqrt(rx * rx + ry * ry + rz * rz);
        if (angle < 1e-12) return (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        double kx = rx / angle, ky = ry / angle, kz = rz / angle;
        double c = Math.Cos(angle), s = Math.Sin(angle), v = 1 - c;
        return (
            new Vector3((float)(c + kx * kx * v), (float)(ky * kx * v + kz * s), (float)(kz * kx * v - ky * s)),
            new Vector3((float)(kx * ky * v - kz * s), (float)(c + ky * ky * v), (float)(kz * ky * v + kx * s)),
            new Vector3((float)(kx * kz * v + ky * s), (float)(ky * kz * v - kx * s), (float)(c + kz * kz * v)));
    }
}
