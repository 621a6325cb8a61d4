using System.Text.RegularExpressions;

namespace CatCards.Desktop.Cameras;

/// <summary>Lists the webcams on this machine by their V4L2 device nodes, without opening them.</summary>
public static partial class CameraDevices
{
    /// <summary>The indices of <c>/dev/videoN</c> nodes that exist, in ascending order.</summary>
    public static IReadOnlyList<int> List(string deviceDir = "/dev")
    {
        if (!Directory.Exists(deviceDir)) return [];
        return [.. Directory.EnumerateFiles(deviceDir, "video*")
            .Select(path => VideoNode().Match(Path.GetFileName(path)))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value))
            .Order()];
    }

    [GeneratedRegex("^video([0-9]{1,4})$")]
    private static partial Regex VideoNode();
}
