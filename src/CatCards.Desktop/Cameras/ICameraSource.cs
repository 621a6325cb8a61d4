using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>A source of BGR camera frames: a webcam, a video file or the virtual desk.</summary>
public interface ICameraSource : IDisposable
{
    /// <summary>A name for device lists and log lines.</summary>
    string Name { get; }

    /// <summary>Size of the frames this source delivers.</summary>
    Size FrameSize { get; }

    /// <summary>
    /// Writes the current picture into <paramref name="frame"/>. Returns false when there was no new picture (the
    /// source ended or failed); the frame then keeps the last picture, and nothing is thrown.
    /// </summary>
    bool Read(Mat frame);
}
