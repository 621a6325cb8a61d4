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
        frame.SetTo(Scalar.All(0));

        // Waits on the worker thread's progress, not on time passing.
        Assert.True(SpinWait.SpinUntil(() => worker.Latest.Count > 0, TimeSpan.FromSeconds(20)));
        Assert.Equal("C8", worker.Latest[0].Id);
    }
}
