/*
 * Checks reading from a video file, the errors for sources that do not exist, and the device
 * listing without a sysfs folder. WriteVideo makes a tiny clip whose pictures differ only in
 * brightness, so a test can tell from a frame's mean which picture it got. Clip and device nodes
 * live in a temporary folder of the test's own, and warnings from the source collect in a list
 * that the tests count.
 */
using CatCards.Desktop.Cameras;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Cameras;

public sealed class CaptureSourceTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("catcards-video-").FullName;
    readonly List<string> warnings = [];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_file_either_loops_or_keeps_its_last_picture(bool loop)
    {
        string path = WriteVideo(3);
        using var source = CaptureSource.OpenFile(path, loop, warnings.Add);
        using var frame = new Mat();
        var means = new List<double>();
        var fresh = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            fresh.Add(source.Read(frame));
            means.Add(frame.Mean().Val0);
        }

        Assert.Equal(new Size(64, 48), source.FrameSize);
        if (loop)
        {
            Assert.All(fresh, Assert.True);
            // Read 3 is the first past the end, so it must show picture 0 again. The margin of 8
            // allows for JPEG loss and is far below the 80 between pictures.
            Assert.InRange(means[3], means[0] - 8, means[0] + 8);
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Equal([true, true, true, false, false], fresh);
            // The reads that return false must still leave the last picture, of grey 200, in the
            // frame.
            Assert.InRange(means[4], means[2] - 8, means[2] + 8);
            Assert.Single(warnings);
        }
    }

    [Fact]
    public void Missing_sources_are_clear_errors()
    {
        Assert.Throws<IOException>(() => CaptureSource.OpenWebcam(97, warnings.Add));
        Assert.Throws<FileNotFoundException>(() => CaptureSource.OpenFile(Path.Combine(dir, "none.avi"), false, warnings.Add));
    }

    [Fact]
    public void The_device_list_reads_video_nodes_only()
    {
        string devices = Directory.CreateDirectory(Path.Combine(dir, "dev")).FullName;
        foreach (var name in new[] { "video2", "video0", "video10", "videoX", "vbi0" })
            File.WriteAllText(Path.Combine(devices, name), "");

        Assert.Equal([0, 2, 10], CameraDevices.List(devices));
    }

    string WriteVideo(int frames)
    {
        string path = Path.Combine(dir, "clip.avi");
        // Disposed on return, which finishes the file before the caller opens it.
        using var writer = new VideoWriter(path, FourCC.MJPG, 10, new Size(64, 48));
        for (int i = 0; i < frames; i++)
        {
            // Greys 40, 120 and 200; a fourth picture would come to 280 and be clipped to 255.
            using var frame = new Mat(48, 64, MatType.CV_8UC3, Scalar.All(40 + 80 * i));
            writer.Write(frame);
        }
        return path;
    }

    public void Dispose() => Directory.Delete(dir, true);
}
