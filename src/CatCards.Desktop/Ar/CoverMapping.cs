using System.Numerics;

namespace CatCards.Desktop.Ar;

/// <summary>
/// How the camera picture fills the window: scaled to cover it with its aspect kept, centred, the overflow
/// cropped. Maps between picture pixels (pixel-centre coordinates, origin top left, y down) and screen pixels
/// (origin bottom left, y up), and gives the 3D camera's vertical field of view that matches the picture.
/// </summary>
public readonly struct CoverMapping
{
    /// <summary>The mapping of a <paramref name="picture"/>-sized camera picture onto a <paramref name="screen"/>-sized window.</summary>
    public CoverMapping(Vector2 screen, Vector2 picture)
    {
        Screen = screen;
        Picture = picture;
        Scale = picture.X <= 0 || picture.Y <= 0 || screen.X <= 0 || screen.Y <= 0
            ? 1f : MathF.Max(screen.X / picture.X, screen.Y / picture.Y);
    }

    /// <summary>Window size in pixels.</summary>
    public Vector2 Screen { get; }

    /// <summary>Camera picture size in pixels.</summary>
    public Vector2 Picture { get; }

    /// <summary>Screen pixels per picture pixel.</summary>
    public float Scale { get; }

    /// <summary>The part of the picture that shows, from its top-left corner, in picture pixels (edge coordinates).</summary>
    public (Vector2 Origin, Vector2 Size) VisiblePart
    {
        get
        {
            var size = Screen / Scale;
            return ((Picture - size) / 2f, size);
        }
    }

    /// <summary>Where a picture pixel appears on the screen.</summary>
    public Vector2 PictureToScreen(Vector2 pixel) => new(
        Screen.X / 2f + (pixel.X + 0.5f - Picture.X / 2f) * Scale,
        Screen.Y / 2f - (pixel.Y + 0.5f - Picture.Y / 2f) * Scale);

    /// <summary>The picture pixel shown at a screen point.</summary>
    public Vector2 ScreenToPicture(Vector2 screen) => new(
        (screen.X - Screen.X / 2f) / Scale + Picture.X / 2f - 0.5f,
        (Screen.Y / 2f - screen.Y) / Scale + Picture.Y / 2f - 0.5f);

    /// <summary>The vertical field of view, in degrees, of the visible part for a lens of <paramref name="focal"/> pixels.</summary>
    public float VerticalFieldOfView(double focal) =>
        (float)(2 * Math.Atan(Screen.Y / Scale / 2 / focal) * 180 / Math.PI);
}
