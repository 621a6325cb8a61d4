using System.Globalization;
using CatCards.Desktop.Cameras;
using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>Works out the device list: the webcams that open, the virtual camera last, and the command line's choice first.</summary>
static class CameraChoice
{
    /// <summary>The device name of the virtual camera.</summary>
    public const string Virtual = "virtual";

    /// <summary>Device names of webcams start with this, followed by the V4L2 index.</summary>
    public const string WebcamPrefix = "/dev/video";

    /// <summary>Device names of video files used as a camera start with this, followed by the path.</summary>
    public const string FilePrefix = "file:";

    /// <summary>The devices in order, first the one the app should use; problems with the choice go to <paramref name="warn"/>.</summary>
    public static IReadOnlyList<string> Devices(CameraOptions options, Action<string> warn)
    {
        if (options.NoCamera) return [Virtual];
        var devices = CameraDevices.List().Where(CanOpen).Select(i => WebcamPrefix + i).ToList();
        devices.Add(Virtual);
        if (options.Camera is not { } asked) return devices;
        var chosen = Choose(asked, devices, warn);
        devices.Remove(chosen);
        devices.Insert(0, chosen);
        return devices;
    }

    static string Choose(string asked, List<string> devices, Action<string> warn)
    {
        if (asked == Virtual) return Virtual;
        if (asked.StartsWith(FilePrefix, StringComparison.Ordinal))
        {
            string path = asked[FilePrefix.Length..];
            if (IsVideo(path, out string why)) return asked;
            warn($"The camera file '{path}' is not a video ({why}); using the virtual camera.");
            return Virtual;
        }
        if (int.TryParse(asked, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            if (devices.Contains(WebcamPrefix + index)) return WebcamPrefix + index;
            warn($"There is no camera {index} that can be opened ({WebcamPrefix}{index}); using the virtual camera.");
            return Virtual;
        }
        warn($"Unknown camera '{asked}': expected virtual, a camera number or file:PATH; using the virtual camera.");
        return Virtual;
    }

    // Metadata nodes and busy or broken devices do not open; they are left out of the list.
    static bool CanOpen(int index)
    {
        try
        {
            using var capture = new VideoCapture(index, VideoCaptureAPIs.V4L2);
            return capture.IsOpened();
        }
        catch (Exception e) when (e is OpenCvSharpException or OpenCVException)
        {
            return false;
        }
    }

    static bool IsVideo(string path, out string why)
    {
        try
        {
            using var file = CaptureSource.OpenFile(path, false, _ => { });
            using var frame = new Mat();
            why = file.Read(frame) ? "" : "no picture could be read from it";
            return why.Length == 0;
        }
        catch (Exception e) when (e is IOException or OpenCvSharpException or OpenCVException)
        {
            why = e.Message;
            return false;
        }
    }
}
