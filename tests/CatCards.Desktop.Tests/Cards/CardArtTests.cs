using CatCards.Commands;
using CatCards.Content;
using CatCards.Desktop.Cards;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Cards;

public sealed class CardArtTests
{
    [Fact]
    public void The_same_card_renders_the_same_pixels_and_different_cards_differ()
    {
        using var first = CardArt.Render(PrintedDeck.Of(Deck.Find("T3")!));
        using var again = CardArt.Render(PrintedDeck.Of(Deck.Find("T3")!));
        using var sameCat = CardArt.Render(PrintedDeck.Of(Deck.Find("C4")!));

        Assert.Equal(new Size(CardArt.Width, CardArt.Height), first.Size());
        Assert.Equal(0, Cv2.Norm(first, again, NormTypes.L1));
        Assert.True(Cv2.Norm(first, sameCat, NormTypes.L1) / first.Total() > 20);
    }

    [Fact]
    public void The_sheet_writes_every_card_edge_to_edge_and_a4_pages()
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
            Assert.Equal(pages, written.Select(Path.GetFileName).Where(n => n!.StartsWith("sheet")));
            using var page = Cv2.ImRead(Path.Combine(dir, pages[0]));
            Assert.Equal(new Size(CardSheet.PageWidth, CardSheet.PageHeight), page.Size());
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
            Assert.Throws<ArgumentException>(() => CardSheet.Write(dir, [new PrintedCard(id, "Bad", "坏", null)]));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
