namespace CatCards.Desktop.Cameras;

/// <summary>
/// Looks at the webcam nodes again and again, without opening any, and tells which came and which went since the
/// last look: a listing of two folders, cheap enough to repeat every few seconds off the main thread.
/// </summary>
public sealed class WebcamWatch(string deviceDir = "/dev", string sysDir = CameraDevices.SysDir)
{
    IReadOnlyList<int> known = CameraDevices.List(deviceDir, sysDir);

    /// <summary>The webcams there now and those of them that were not there at the last look (or at creation).</summary>
    public (IReadOnlyList<int> Now, IReadOnlyList<int> Added) Look()
    {
        var now = CameraDevices.List(deviceDir, sysDir);
        var added = now.Except(known).ToArray();
        known = now;
        return (now, added);
    }
}
