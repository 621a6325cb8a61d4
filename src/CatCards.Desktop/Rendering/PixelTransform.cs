using System.Numerics;

namespace CatCards.Desktop.Rendering;

// A 2D affine map from a UI object's local canvas units (y up) to window pixels (origin top left, y down):
// px = x * M11 + y * M21 + Tx, py = x * M12 + y * M22 + Ty.
readonly struct PixelTransform(float m11, float m12, float m21, float m22, float tx, float ty)
{
    readonly float m11 = m11, m12 = m12, m21 = m21, m22 = m22, tx = tx, ty = ty;

    // Composes an object's local-to-canvas matrix with its canvas's mapping to the screen (a canvas point p lands
    // at origin + p · scale pixels, origin bottom left), for a window of this size.
    public static PixelTransform From(in Matrix4x4 m, Vector2 origin, float s, Vector2 screen) =>
        new(m.M11 * s, -m.M12 * s, m.M21 * s, -m.M22 * s, m.M41 * s + origin.X, screen.Y - origin.Y - m.M42 * s);

    public Vector2 Apply(Vector2 p) => new(p.X * m11 + p.Y * m21 + tx, p.X * m12 + p.Y * m22 + ty);

    // Window pixels per local unit, averaged over the two axes.
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(m11 * m22 - m12 * m21));

    // A local normal as a unit vector in window pixels; the inverse transpose keeps it at right angles to its edge.
    public Vector2 ApplyNormal(Vector2 n)
    {
        float det = m11 * m22 - m12 * m21;
        if (MathF.Abs(det) < 1e-12f) return Vector2.Zero;
        var v = new Vector2((n.X * m22 - n.Y * m12) / det, (n.Y * m11 - n.X * m21) / det);
        float length = v.Length();
        return length > 0f ? v / length : Vector2.Zero;
    }
}
