using CatCards.Desktop.Ar;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Rendering;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Ar;

[Collection(ArCollection.Name)]
public sealed class CameraFeedTests(ArFixture fixture)
{
    readonly List<string> warnings = [];

    [Fact]
    public void A_threaded_feed_delivers_pictures_until_stopped_and_keeps_the_last_one()
    {
        var cameras = new DesktopCameras(new CameraOptions(), fixture.Deck);
        var feed = cameras.Open("virtual", 1280, 720, 30);
        var live = (ILiveTexture)feed;
        var pixels = new byte[1280 * 720 * 4];
        Assert.False(live.CopyFrame(pixels));

        feed.Play();
        // Waits on the camera thread's progress, not on time passing. The empty desk is drawn once; once that
        // picture is taken, as the renderer does, the desk with a card placed on it makes the next one.
        Assert.True(SpinWait.SpinUntil(() => live.Version >= 1, TimeSpan.FromSeconds(20)));
        Assert.True(live.CopyFrame(pixels));
        // OpenCV's spinning pool of a thread a core is cut down once frames flow.
        Assert.Equal(OpenCvThreads.Count, Cv2.GetNumThreads());
        fixture.Deck.Desk.Place(new PlacedCard("C1", new Point2f(640, 360)));
        Assert.True(SpinWait.SpinUntil(() => live.Version >= 2, TimeSpan.FromSeconds(20)));
        cameras.CloseAll();
        fixture.Deck.Desk.Clear();

        Assert.False(feed.IsPlaying);
        int last = live.Version;
        Assert.True(live.CopyFrame(pixels));
        Assert.Equal(last, live.Version);
        Assert.Equal((1280, 720), (live.Width, live.Height));
        Assert.Equal(255, pixels[3]);
        Assert.InRange(pixels.Where((_, i) => i % 4 == 0).Average(b => b), 40, 220);
    }

    [Fact]
    public void A_synchronous_feed_reads_at_its_rate_and_survives_a_failing_camera()
    {
        var source = new ScriptedSource([Colour(10), null, Colour(20), Colour(30), Throw, Colour(40)]);
        int released = 0;
        var feed = new CameraFeed("scripted", () => source, _ => released++, 2, 2, 30, true, warnings.Add);
        var versions = new List<int>();

        feed.Play();
        for (int i = 0; i < 12; i++)
        {
            feed.Pump(1f / 60f);
            versions.Add(feed.Version);
        }

        // A picture every other 60 Hz frame; a read without a picture keeps the version; a failure stops reading.
        Assert.Equal([1, 1, 1, 1, 2, 2, 3, 3, 3, 3, 3, 3], versions);
        Assert.Single(warnings);
        var rgba = new byte[16];
        Assert.True(feed.CopyFrame(rgba));
        Assert.Equal([30, 30, 30, 255], rgba[..4]);
        feed.Stop();
        Assert.Equal(1, released);
    }

    [Fact]
    public void A_drawn_feed_makes_a_picture_only_once_one_was_asked_for_or_while_someone_listens()
    {
        var source = new ScriptedSource([.. Enumerable.Range(1, 20).Select(i => (Func<Mat, bool>?)Colour((byte)i))]);
        var feed = new CameraFeed("drawn", () => source, _ => { }, 2, 2, 60, true, warnings.Add, onDemand: true);
        var rgba = new byte[16];
        feed.Play();

        feed.Pump(1f / 60f);
        feed.Pump(1f / 60f);
        // Nobody asked for a picture yet (the menu covers the camera picture): nothing is drawn.
        Assert.Equal(0, feed.Version);
        Assert.False(feed.CopyFrame(rgba));
        feed.Pump(1f / 60f);
        feed.Pump(1f / 60f);
        feed.Pump(1f / 60f);
        // Nobody looked at the first picture: no more are drawn.
        Assert.Equal(1, feed.Version);
        Assert.True(feed.CopyFrame(rgba));
        Assert.Equal([1, 1, 1, 255], rgba[..4]);
        feed.Pump(1f / 60f);
        feed.Pump(1f / 60f);
        Assert.Equal(2, feed.Version);

        int heard = 0;
        feed.FrameArrived += _ => heard++;
        feed.Pump(1f / 60f);
        feed.Pump(1f / 60f);
        // A listener (the tracker) takes every picture.
        Assert.Equal((4, 2), (feed.Version, heard));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_camera_that_changes_its_picture_size_or_kind_is_shown_at_each_new_size()
    {
        var source = new ScriptedSource([Colour(10), Picture(4, 2, MatType.CV_8UC3, 50), Picture(4, 2, MatType.CV_8UC1, 70), Colour(90)]);
        var feed = new CameraFeed("resized", () => source, _ => { }, 2, 2, 60, true, warnings.Add);
        feed.Play();
        foreach (var (width, value) in new (int, byte)[] { (2, 10), (4, 50), (4, 70), (2, 90) })
        {
            feed.Pump(1f / 60f);
            var rgba = new byte[width * 2 * 4];
            Assert.Equal((width, 2), (feed.Width, feed.Height));
            Assert.False(feed.CopyFrame(new byte[(6 - width) * 2 * 4]));
            Assert.True(feed.CopyFrame(rgba));
            // Every pixel, the last row's last one too: the picture filled the whole buffer handed out.
            Assert.All(rgba.Chunk(4), pixel => Assert.Equal([value, value, value, 255], pixel));
        }
        Assert.Empty(warnings);
    }

    static readonly Func<Mat, bool>? Throw = _ => throw new InvalidOperationException("unplugged");

    static Func<Mat, bool> Colour(byte value) => Picture(2, 2, MatType.CV_8UC3, value);

    static Func<Mat, bool> Picture(int width, int height, MatType type, byte value) => frame =>
    {
        frame.Create(height, width, type);
        frame.SetTo(Scalar.All(value));
        return true;
    };

    // A camera whose reads follow a script: a picture, no new picture (null), or a failure.
    sealed class ScriptedSource(Func<Mat, bool>?[] steps) : ICameraSource
    {
        int next;

        public string Name => "scripted";
        public Size FrameSize => new(2, 2);

        public bool Read(Mat frame)
        {
            var step = next < steps.Length ? steps[next] : null;
            next++;
            return step?.Invoke(frame) ?? false;
        }

        public void Dispose() { }
    }
}
