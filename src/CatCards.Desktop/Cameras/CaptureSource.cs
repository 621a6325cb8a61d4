using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>
/// A webcam or a video file read through OpenCV. A failed read keeps the last picture and is reported once
/// through the warning callback; a file either loops or holds its last picture at the end.
/// </summary>
public sealed class CaptureSource : ICameraSource
{
    readonly VideoCapture capture;
    readonly Action<string> warn;
    readonly bool loop;
    readonly Mat last = new();
    bool reported;

    CaptureSource(VideoCapture capture, string name, bool loop, Action<string> warn)
    {
        this.capture = capture;
        this.warn = warn;
        this.loop = loop;
        Name = name;
        FrameSize = new Size(capture.FrameWidth, capture.FrameHeight);
    }

    /// <inheritdoc />
    public string Name { get; }

    /// <inheritdoc />
    public Size FrameSize { get; }

    /// <summary>Opens webcam <c>/dev/video{index}</c> through V4L2, asking for 1280 x 720; throws if it cannot be opened.</summary>
    public static CaptureSource OpenWebcam(int index, Action<string> warn)
    {
        if (!CameraDevices.List().Contains(index))
            throw new IOException($"There is no camera {index} (/dev/video{index} does not exist).");
        var capture = new VideoCapture(index, VideoCaptureAPIs.V4L2);
        if (!capture.IsOpened())
        {
            capture.Dispose();
            throw new IOException($"Camera {index} (/dev/video{index}) cannot be opened.");
        }
        capture.Set(VideoCaptureProperties.FrameWidth, 1280);
        capture.Set(VideoCaptureProperties.FrameHeight, 720);
        return new CaptureSource(capture, $"Camera {index}", false, warn);
    }

    /// <summary>Opens a video file as a camera that loops, or keeps its last picture at the end; throws if it cannot be opened.</summary>
    public static CaptureSource OpenFile(string path, bool loop, Action<string> warn)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Video file {path} not found.", path);
        var capture = new VideoCapture(path);
        if (!capture.IsOpened())
        {
            capture.Dispose();
            throw new IOException($"Video file {path} cannot be opened.");
        }
        return new CaptureSource(capture, Path.GetFileName(path), loop, warn);
    }

    /// <inheritdoc />
    public bool Read(Mat frame)
    {
        if (TryRead() || (loop && capture.Set(VideoCaptureProperties.PosFrames, 0) && TryRead()))
        {
            last.CopyTo(frame);
            reported = false;
            return true;
        }
        if (!reported) warn($"{Name} delivered no picture; keeping the last one.");
        reported = true;
        if (!last.Empty()) last.CopyTo(frame);
        return false;
    }

    bool TryRead()
    {
        try
        {
            return capture.Read(last) && !last.Empty();
        }
        catch (Exception e) when (e is OpenCvSharpException or OpenCVException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        capture.Dispose();
        last.Dispose();
    }
}
