using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

[Collection(DeckCollection.Name)]
public sealed class StillPictureTests(DeckFixture deck)
{
    // A fresh picture of the desk with its sensor noise matches the kept one; a card moved a few pixels, put down,
    // lifted or dimmed by a hand's shadow does not.
    [Theory]
    [InlineData("fresh noise", true)]
    [InlineData("moved 3 px", false)]
    [InlineData("card added", false)]
    [InlineData("card lifted", false)]
    [InlineData("shadow", false)]
    public void Tells_a_still_desk_from_one_where_something_happened(string change, bool matches)
    {
        using var desk = new VirtualDesk(deck.Art, 4, new Size(640, 480));
        desk.Place(new PlacedCard("C2", new Point2f(300, 240), 10));
        using var frame = new Mat();
        using var gray = new Mat();
        using var still = new StillPicture();
        desk.Read(frame);
        Cv2.CvtColor(frame, gray, ColorConversionCodes.BGR2GRAY);
        still.Keep(gray);

        if (change == "moved 3 px") desk.Place(new PlacedCard("C2", new Point2f(303, 240), 10));
        if (change == "card added") desk.Place(new PlacedCard("S1", new Point2f(520, 300)));
        if (change == "card lifted") desk.Remove("C2");
        desk.Read(frame);
        Cv2.CvtColor(frame, gray, ColorConversionCodes.BGR2GRAY);
        if (change == "shadow")
            using (var corner = new Mat(gray, new Rect(400, 300, 120, 100))) corner.ConvertTo(corner, -1, 0.8);

        Assert.Equal(matches, still.Matches(gray));
        still.Forget();
        Assert.False(still.Matches(gray));
    }
}
