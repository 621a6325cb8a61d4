/*
 * Checks the printed cards at three stages: the bare card, the card with its bleed, and the A4
 * sheets laid out from the whole deck. Pictures are compared pixel by pixel, with an L1 norm of 0
 * meaning identical. The sheet tests write real files to a temporary folder, read them back, and
 * delete the folder in a finally block so that a failed assertion leaves nothing behind.
 */
using CatCards.Commands;
using CatCards.Content;
using CatCards.Desktop.Cards;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Cards;

public sealed class CardArtTests
{
    /// <summary>
    /// Where the card itself lies inside a picture rendered with bleed.
    /// </summary>
    static readonly Rect Cut = new(CardArt.Bleed, CardArt.Bleed, CardArt.Width, CardArt.Height);

    [Fact]
    public void The_same_card_renders_the_same_pixels_and_different_cards_differ()
    {
        using var first = CardArt.Render(PrintedDeck.Of(Deck.Find("T3")!));
        using var again = CardArt.Render(PrintedDeck.Of(Deck.Find("T3")!));
        using var sameCat = CardArt.Render(PrintedDeck.Of(Deck.Find("C4")!));

        Assert.Equal(new Size(CardArt.Width, CardArt.Height), first.Size());
        Assert.Equal(0, Cv2.Norm(first, again, NormTypes.L1));
        // The norm adds up all three channels but Total counts pixels, so the limit is an average
        // difference of 20 per pixel over the channels together, about 7 in each.
        Assert.True(Cv2.Norm(first, sameCat, NormTypes.L1) / first.Total() > 20);
    }

    [Fact]
    public void The_bleed_runs_the_border_on_past_the_cut_line()
    {
        var card = PrintedDeck.Of(Deck.Find("Y5")!);
        using var bled = CardArt.RenderWithBleed(card);
        using var cut = CardArt.Render(card);
        Assert.Equal(new Size(CardArt.Width + 2 * CardArt.Bleed, CardArt.Height + 2 * CardArt.Bleed), bled.Size());
        using var middle = bled[Cut];
        Assert.Equal(0, Cv2.Norm(middle, cut, NormTypes.L1));

        // The outer strip of the bleed carries the border on, never paper white.
        using var white = new Mat();
        // Marks pixels with all three channels at 252 or more; a single one in the outer 12 pixels
        // fails the test.
        Cv2.InRange(bled, new Scalar(252, 252, 252), new Scalar(255, 255, 255), white);
        foreach (var strip in new[] { new Rect(0, 0, bled.Width, 12), new Rect(0, bled.Height - 12, bled.Width, 12), new Rect(0, 0, 12, bled.Height), new Rect(bled.Width - 12, 0, 12, bled.Height) })
            Assert.Equal(0, Cv2.CountNonZero(white[strip]));
    }

    [Fact]
    public void The_sheet_writes_every_card_cut_at_its_outline_and_a4_pages_with_bleed_and_cut_marks()
    {
        string dir = Directory.CreateTempSubdirectory("catcards-sheet-").FullName;
        try
        {
            var written = CardSheet.Write(dir, PrintedDeck.Cards);

            foreach (var card in Deck.Cards)
            {
                using var png = Cv2.ImRead(Path.Combine(dir, card.Id + ".png"));
                Assert.Equal(new Size(CardArt.Width, CardArt.Height), png.Size());
            }
            string[] pages = ["sheet-a4-1.png", "sheet-a4-2.png", "sheet-a4-3.png"];
            // The written list holds other files too, so only the sheet names are compared, in
            // page order.
            Assert.Equal(pages, written.Select(Path.GetFileName).Where(n => n!.StartsWith("sheet")));
            using var page = Cv2.ImRead(Path.Combine(dir, pages[0]));
            Assert.Equal(new Size(CardSheet.PageWidth, CardSheet.PageHeight), page.Size());

            for (int slot = 0; slot < 9; slot++)
            {
                var corner = CardSheet.CardCorner(slot);
                // The card itself is on the page untouched: no mark and no neighbour's bleed on it.
                using var png = Cv2.ImRead(Path.Combine(dir, Deck.Cards[slot].Id + ".png"));
                // A view into the page at the card's slot, compared with the card's own PNG. Slot
                // n of the first page must hold card n of the deck.
                using var onPage = page[new Rect(corner, png.Size())];
                Assert.Equal(0, Cv2.Norm(onPage, png, NormTypes.L1));
                // Beyond each corner a dark mark runs on along both cut lines; the bleed is not paper white.
                var right = corner + new Point(CardArt.Width, 0);
                // The point right is the first pixel past the card's top right corner. One mark is
                // sampled a bleed's width further right along the top cut line, the next a bleed's
                // width up along the side one. The third sample, 3 pixels out and 20 down, lies in
                // the bleed clear of both lines.
                Assert.True(page.At<Vec3b>(right.Y, right.X + CardArt.Bleed).Item1 < 80);
                Assert.True(page.At<Vec3b>(right.Y - CardArt.Bleed, right.X).Item1 < 80);
                Assert.NotEqual(new Vec3b(255, 255, 255), page.At<Vec3b>(right.Y + 20, right.X + 3));
            }
            // The last page's empty slots stay blank.
            using var last = Cv2.ImRead(Path.Combine(dir, pages[2]));
            var empty = CardSheet.CardCorner(8);
            // Only grey 255 passes a threshold of 254, so the count equals the card's area just
            // when the whole slot is blank.
            Assert.Equal(CardArt.Width * CardArt.Height, Cv2.CountNonZero(last[new Rect(empty, new Size(CardArt.Width, CardArt.Height))].CvtColor(ColorConversionCodes.BGR2GRAY).Threshold(254, 255, ThresholdTypes.Binary)));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("../evil")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Ids_that_are_not_plain_names_are_refused(string id)
    {
        string dir = Directory.CreateTempSubdirectory("catcards-sheet-").FullName;
        try
        {
            // The id becomes the PNG's file name, so a path separator or an empty id must be
            // refused.
            Assert.Throws<ArgumentException>(() => CardSheet.Write(dir, [new PrintedCard(id, "Bad", "坏", null)]));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
