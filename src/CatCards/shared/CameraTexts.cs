using CatCards.Engine.Services;

namespace CatCards.Shared;

/// <summary>The words of the camera set-up card and the scan guide's hints, kept together.</summary>
public static class CameraTexts
{
    public const string MoreLight = "More light, please!";
    public const string HoldStill = "Hold still!";
    public const string ComeCloser = "Come closer!";
    public const string TiltTowards = "Tilt the card towards me!";

    public const string Title = "Camera";
    public const string VirtualDesk = "Virtual desk";
    public const string MirrorOn = "Mirror: on";
    public const string MirrorOff = "Mirror: off";
    public const string Preview = "What the camera sees";
    public const string NoWebcam = "No webcam found";

    /// <summary>The scan guide's hint for <paramref name="trouble"/>; null for none.</summary>
    public static string? Hint(ScanTrouble trouble) => trouble switch
    {
        ScanTrouble.Dark => MoreLight,
        ScanTrouble.Blurred => HoldStill,
        ScanTrouble.TooFar => ComeCloser,
        ScanTrouble.TooSteep => TiltTowards,
        _ => null,
    };
}
