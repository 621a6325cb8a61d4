namespace CatCards.Engine.Services;

/// <summary>The device cameras: the permission to use them, the list of devices, and opening one as a live texture.</summary>
public interface ICameraService
{
    /// <summary>Asks for permission to use the camera; the answer may come in a later frame.</summary>
    CameraPermission RequestPermission();

    /// <summary>The names of the cameras that can be opened, first the default one.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>A camera texture for <paramref name="device"/> asking for a size and frame rate; it shows nothing until played.</summary>
    ICameraFeed Open(string device, int width, int height, int fps);

    /// <summary>A name for <paramref name="device"/> that a person recognises, such as the webcam's own.</summary>
    string NameOf(string device);

    /// <summary>
    /// Makes <paramref name="device"/> (one of <see cref="Devices"/>) the default, first in the list for the feeds
    /// opened from now on, and turns its pictures left to right or not; feeds already playing are left alone.
    /// </summary>
    void Choose(string device, bool mirror);

    /// <summary>True when the command line named the camera for this run, so a stored choice gives way to it at start.</summary>
    bool ChosenByCommandLine { get; }

    /// <summary>True while the pictures of webcams and video files are turned left to right.</summary>
    bool Mirror { get; }
}

/// <summary>A pending or answered request for camera permission.</summary>
public sealed class CameraPermission
{
    /// <summary>True once the user (or the system) answered.</summary>
    public bool Answered { get; private set; }

    /// <summary>True when permission was given.</summary>
    public bool Granted { get; private set; }

    /// <summary>Records the answer.</summary>
    public void Answer(bool granted)
    {
        Granted = granted;
        Answered = true;
    }

    /// <summary>A request answered at once.</summary>
    public static CameraPermission Immediate(bool granted)
    {
        var p = new CameraPermission();
        p.Answer(granted);
        return p;
    }
}
