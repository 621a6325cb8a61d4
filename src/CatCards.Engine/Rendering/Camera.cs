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
}
