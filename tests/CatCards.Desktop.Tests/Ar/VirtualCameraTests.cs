/*
 * Checks, on the fixture's shared desk, that Read returns true for each picture while a card lies
 * there but only once after the desk becomes empty.
 */
using CatCards.Desktop.Cameras;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Ar;

[Collection(ArCollection.Name)]
public sealed class VirtualCameraTests(ArFixture fixture)
{
    [Fact]
    public void An_empty_desk_is_drawn_once_and_a_desk_with_cards_every_time()
    {
        var desk = fixture.Deck.Desk;
        using var frame = new Mat();
        try
        {
            desk.Place(new PlacedCard("C2", new Point2f(640, 360)));
            Assert.True(desk.Read(frame));
            Assert.True(desk.Read(frame));

            desk.Remove("C2");
            Assert.True(desk.Read(frame));
            // False means no new picture; the frame still holds the last one.
            Assert.False(desk.Read(frame));
            Assert.False(desk.Read(frame));
            Assert.False(frame.Empty());
        }
        finally
        {
            desk.Clear();
        }
    }
}
