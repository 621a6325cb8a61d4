using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// The size of OpenCV's own thread pool while the camera and the tracker run. Its threads spin between jobs: a pool
/// of one thread a core, behind the camera's conversions and the tracker's, kept about four cores from the software
/// rasteriser, and even a second thread took as much CPU again as the optical flow it shared, for no shorter a
/// frame. So OpenCV runs on the caller's thread alone; the tracker spreads its detection over cores itself.
/// </summary>
public static class OpenCvThreads
{
    /// <summary>The pool's size, the caller's thread counted.</summary>
    public const int Count = 1;

    /// <summary>Sizes the pool; it loads OpenCV, so it waits for the first frame.</summary>
    public static void Limit() => Cv2.SetNumThreads(Count);
}
