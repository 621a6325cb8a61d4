namespace CatCards.Desktop.Ar;

/// <summary>The camera the AR plumbing assumes: the size and rate it asks for, and the lens the tracker's poses use.</summary>
public static class ArCamera
{
    /// <summary>Requested picture width in pixels.</summary>
    public const int Width = 1280;

    /// <summary>Requested picture height in pixels.</summary>
    public const int Height = 720;

    /// <summary>Requested frames per second.</summary>
    public const int Fps = 30;

    /// <summary>Horizontal field of view of every camera, webcams included: they do not tell theirs.</summary>
    public const double HorizontalFieldOfView = 60;

    /// <summary>Height of the virtual camera above its desk, in card widths: near enough that a card in the middle spans a quarter of the picture.</summary>
    public const double DeskHeight = 3;

    /// <summary>How far the virtual camera leans forward from looking straight down, like a webcam on a stand in front of the desk.</summary>
    public const double DeskPitch = 30;

    /// <summary>
    /// The most a user may lift a card off the virtual desk, in degrees. A card turned away from the camera is seen at
    /// the pitch plus its tilt; the tracker finds steeper cards, but far up the view, small and steep, it is sure
    /// of them only up to 45 degrees from facing it.
    /// </summary>
    public const double MaxCardTilt = 45 - DeskPitch;
}
