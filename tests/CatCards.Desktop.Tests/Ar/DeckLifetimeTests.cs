/*
 * Checks when the deck's tracker, desk and card pictures come into being and when they are freed.
 * The first two tests switch scenes through ArWorld: loading scene 0 brings the tracker, loading
 * scene 1 drops it, and a feed opened there builds the desk only once its picture is asked for.
 * The last test reads the fixture's desk directly, without a scene.
 */
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Rendering;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Ar;

// The tracker and the virtual desk take tens of megabytes: they exist only while a scene needs them.
[Collection(ArCollection.Name)]
public sealed class DeckLifetimeTests(ArFixture fixture)
{
    [Fact]
    public void The_AR_scene_builds_the_tracker_and_the_desk_draws_only_the_cards_placed_and_leaving_frees_both_until_the_next_visit()
    {
        using var world = new ArWorld(fixture);
        var deck = fixture.Deck;
        Assert.True(deck.HoldsTracker);
        Assert.False(deck.Desk.HasPicturesOf("C1"));
        world.Place("C1", 960, 540);
        world.FramesUntil(() => world.Ar.Tracked.Any(c => c.Id == "C1"), 10, "C1 tracked");
        Assert.True(deck.Desk.HasPicturesOf("C1"));
        Assert.False(deck.Desk.HasPicturesOf("B"));

        world.Host.Load(1);
        Assert.False(deck.HoldsTracker);
        Assert.False(deck.Desk.IsBuilt);
        Assert.Empty(deck.Desk.Cards);

        world.Host.Load(0);
        Assert.True(deck.HoldsTracker);
        world.Place("B", 960, 540);
        world.FramesUntil(() => world.Ar.Tracked.Any(c => c.Id == "B"), 10, "B tracked on the second visit");
    }

    [Fact]
    public void A_scene_that_only_shows_the_desk_builds_it_when_its_picture_is_asked_for_and_never_the_tracker()
    {
        using var world = new ArWorld(fixture);
        var deck = fixture.Deck;
        world.Host.Load(1);
        // As the menu's photo booth does: the feed opens at once, its picture is looked at only later.
        var feed = world.Cameras.Open("virtual", 1280, 720, 30);
        var picture = (ILiveTexture)feed;
        feed.Play();
        for (int i = 0; i < 5; i++) world.Host.Frame();
        // Five frames have run with the feed playing, but nobody has asked for a picture, so no
        // version exists.
        Assert.Equal(0, picture.Version);
        Assert.False(deck.Desk.IsBuilt);

        var pixels = new byte[1280 * 720 * 4];
        // The first request finds nothing to copy and returns false. Asking is what gets the desk
        // built, so the same call succeeds some frames later.
        Assert.False(picture.CopyFrame(pixels));
        world.FramesUntil(() => picture.CopyFrame(pixels), 3, "the desk's picture");
        Assert.True(deck.Desk.IsBuilt);
        Assert.False(deck.HoldsTracker);
        // Averages the first of each pixel's four bytes; a blank black or white picture would fall
        // outside 40 to 220.
        Assert.InRange(pixels.Where((_, i) => i % 4 == 0).Average(b => b), 40, 220);

        world.Host.Load(0);
        Assert.True(deck.HoldsTracker);
    }

    [Fact]
    public void A_card_placed_on_a_desk_without_its_pictures_is_drawn_for_it()
    {
        var desk = fixture.Deck.Desk;
        using var frame = new Mat();
        try
        {
            // This read comes before T3 is placed, so the desk is already in use without T3's
            // pictures.
            Assert.True(desk.Read(frame));
            Assert.False(desk.HasPicturesOf("T3"));
            desk.Place(new PlacedCard("T3", new Point2f(640, 360)));
            Assert.True(desk.Read(frame));
            Assert.True(desk.HasPicturesOf("T3"));
            Assert.False(desk.HasPicturesOf("T4"));
        }
        finally
        {
            // The desk is shared through the fixture, so it is emptied and released even when an
            // assert fails.
            desk.Clear();
            desk.Release();
        }
    }
}
