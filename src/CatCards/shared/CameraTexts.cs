using CatCards.Engine.Services;

namespace CatCards.Shared;

/// <summary>The word-table keys of the camera set-up card and of the scan guide's hints, kept together.</summary>
public static class CameraTexts
{
    public const string Title = "camera.title";
    public const string VirtualDesk = "camera.desk";
    public const string MirrorOn = "camera.mirror.on";
    public const string MirrorOff = "camera.mirror.off";
    public const string Preview = "camera.preview";
    public const string NoWebcam = "camera.none";

    /// <summary>The key of the scan guide's hint for <paramref name="trouble"/>; null for none.</summary>
    public static string? Hint(ScanTrouble trouble) => trouble switch
    {
        ScanTrouble.Dark => "hint.light",
        ScanTrouble.Blurred => "hint.still",
        ScanTrouble.TooFar => "hint.closer",
        ScanTrouble.TooSteep => "hint.tilt",
        _ => null,
    };
}
