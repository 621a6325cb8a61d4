using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward axis; the host draws the 3D scene through it.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance.</summary>
    public float Near { get; set; } = 0.01f;

    /// <summary>Farthest drawn distance.</summary>
    public float Far { get; set; } = 100f;

    /// <summary>Colour behind everything where no camera picture is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>The world-to-view matrix (row-vector convention), looking down +Z as seen by the camera.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Object.Rotation) * Matrix4x4.CreateTranslation(Object.Position), out var view);
            return view;
        }
    }

    /// <summary>
    /// The view-to-clip matrix (row-vector convention) for a screen of <paramref name="aspect"/> width over height:
    /// view depth Near … Far maps to clip depth −1 … 1, as the renderer and the ray casts both use it.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float depth = Far - Near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (Far + Near) / depth, 1,
            0, 0, -2f * Far * Near / depth, 0);
    }

    /// <summary>The ray from the camera's position through a screen point (pixels, origin bottom left, y up).</summary>
    public Physics.Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        float aspect = screenSize.X / MathF.Max(screenSize.Y, 1f);
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float nx = 2f * screenPoint.X / MathF.Max(screenSize.X, 1f) - 1f;
        float ny = 2f * screenPoint.Y / MathF.Max(screenSize.Y, 1f) - 1f;
        var local = Vector3.Normalize(new Vector3(nx * aspect / f, ny / f, 1f));
        return new Physics.Ray(Object.Position, Vector3.Transform(local, Object.Rotation));
    }

    /// <summary>A world point on the screen: x and y in pixels (origin bottom left), z its depth in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float aspect = screenSize.X / MathF.Max(screenSize.Y, 1f);
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        return new Vector3((v.X * f / aspect / z + 1f) * screenSize.X / 2f, (v.Y * f / z + 1f) * screenSize.Y / 2f, v.Z);
    }
}
