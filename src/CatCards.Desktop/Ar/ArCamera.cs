namespace CatCards.Desktop.Ar;

/// <summary>The camera the AR plumbing assumes: the size and rate it asks for, and the lens the tracker's poses use.</summary>
internal static class ArCamera
{
    /// <summary>Requested picture width in pixels.</summary>
    public const int Width = 1280;

    /// <summary>Requested picture height in pixels.</summary>
    public const int Height = 720;

    /// <summary>Requested frames per second.</summary>
    public const int Fps = 30;

    /// <summary>Horizontal field of view of every camera, webcams included: they do not tell theirs.</summary>
    public const double HorizontalFieldOfView = 60;

    /// <summary>Height of the virtual camera above its desk, in card widths.</summary>
    public const double DeskHeight = 5.5;
}
