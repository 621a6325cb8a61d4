using System.Text.RegularExpressions;

namespace CatCards.Desktop.Cameras;

/// <summary>
/// Lists the webcams on this machine by their V4L2 device nodes, without opening them, and reads the names their
/// drivers give them from sysfs.
/// </summary>
public static partial class CameraDevices
{
    /// <summary>Where the kernel describes each video node.</summary>
    public const string SysDir = "/sys/class/video4linux";

    /// <summary>
    /// The indices of <c>/dev/videoN</c> nodes that exist and capture pictures, in ascending order. A webcam that
    /// also sends metadata has a second node for it, which sysfs numbers 1 among the webcam's nodes; it is left out.
    /// </summary>
    public static IReadOnlyList<int> List(string deviceDir = "/dev", string sysDir = SysDir)
    {
        if (!Directory.Exists(deviceDir)) return [];
        return [.. Directory.EnumerateFiles(deviceDir, "video*")
            .Select(path => VideoNode().Match(Path.GetFileName(path)))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value))
            .Where(i => Read(sysDir, i, "index") is null or "0")
            .Order()];
    }

    /// <summary>The name the driver gives <c>/dev/video{index}</c> ("Integrated Camera: Integrated C"), or null when sysfs has none.</summary>
    public static string? Name(int index, string sysDir = SysDir) => Read(sysDir, index, "name");

    static string? Read(string sysDir, int index, string attribute)
    {
        try
        {
            string text = File.ReadAllText(Path.Combine(sysDir, "video" + index, attribute)).Trim();
            return text.Length > 0 ? text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [GeneratedRegex("^video([0-9]{1,4})$")]
    private static partial Regex VideoNode();
}
