/*
 * Exercises TrackerWorker in both its modes: synchronous, where Submit does the tracking itself,
 * and background, where another thread does it and the test polls Latest. Frames go in through
 * Submit, results come out through Latest, and failures reach the warning callback. Two tests use
 * a real CardTracker on a virtual desk; the last passes in a function that fails on demand.
 */
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

[Collection(DeckCollection.Name)]
public sealed class TrackerWorkerTests(DeckFixture deck)
{
    [Fact]
    public void Synchronous_mode_has_the_result_when_submit_returns()
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var worker = new TrackerWorker(tracker, true, _ => { });
        using var desk = new VirtualDesk(deck.Art, 1);
        desk.Place(new PlacedCard("Y7", new Point2f(640, 360), 15));
        using var frame = new Mat();
        desk.Read(frame);

        // Before the first frame Latest is an empty list, not null.
        Assert.Empty(worker.Latest);
        worker.Submit(frame);

        Assert.Equal("Y7", Assert.Single(worker.Latest).Id);
    }

    [Fact]
    public void Background_mode_delivers_a_result_for_the_newest_frame()
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var worker = new TrackerWorker(tracker, false, _ => { });
        using var desk = new VirtualDesk(deck.Art, 1);
        desk.Place(new PlacedCard("C8", new Point2f(640, 360)));
        using var frame = new Mat();
        desk.Read(frame);

        worker.Submit(frame);
        // Blacks out the caller's frame right after Submit. A worker still reading that buffer
        // could find no card, so the pixels must be taken over before Submit returns.
        frame.SetTo(Scalar.All(0));

        // Waits on the worker thread's progress, not on time passing.
        Assert.True(SpinWait.SpinUntil(() => worker.Latest.Count > 0, TimeSpan.FromSeconds(20)));
        Assert.Equal("C8", worker.Latest[0].Id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tracking_step_that_throws_is_logged_once_and_the_next_frames_are_tracked(bool synchronous)
    {
        var warnings = new List<string>();
        int calls = 0;
        // Fails on the first two calls with different exception types and returns one card from
        // the third on. In background mode it runs on the worker's thread, hence the Volatile.Read
        // of calls and the lock around warnings below.
        IReadOnlyList<CardDetection> Track(Mat frame) =>
            ++calls switch
            {
                1 => throw new OpenCVException(ErrorCode.StsAssert, "resize", "size.width > 0", "resize.cpp", 42),
                2 => throw new InvalidOperationException("not a tracker failure"),
                _ => [new CardDetection("C1", [new Point2f(1, 1), new Point2f(9, 1), new Point2f(9, 9), new Point2f(1, 9)], [0, 0, 0], [0, 0, 1])],
            };
        using var worker = new TrackerWorker(Track, synchronous, w => { lock (warnings) warnings.Add(w); });
        using var frame = new Mat(48, 64, MatType.CV_8UC3, Scalar.All(0));

        for (int i = 0; i < 3; i++)
        {
            worker.Submit(frame);
            // The worker takes the newest frame only; each frame is waited for so that all three are tracked.
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref calls) > i, TimeSpan.FromSeconds(20)));
        }

        // The call counter rises before the result is published, so the third call having begun
        // does not yet mean Latest is filled.
        Assert.True(SpinWait.SpinUntil(() => worker.Latest.Count == 1, TimeSpan.FromSeconds(20)));
        lock (warnings)
        {
            // Two steps threw, yet only the first is reported. Its text gives width x height,
            // while the Mat above was built from rows and columns, 48 and 64.
            var warning = Assert.Single(warnings);
            Assert.Contains("64 x 48", warning);
            Assert.Contains("OpenCVException", warning);
        }
    }
}
