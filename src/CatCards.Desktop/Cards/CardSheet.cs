using CatCards.Desktop.Storage;
using OpenCvSharp;

namespace CatCards.Desktop.Cards;

/// <summary>Writes the deck as one PNG per card plus printable A4 pages at 300 dpi with cut marks and names.</summary>
public static class CardSheet
{
    /// <summary>A4 page width in pixels at 300 dpi.</summary>
    public const int PageWidth = 2480;

    /// <summary>A4 page height in pixels at 300 dpi.</summary>
    public const int PageHeight = 3508;

    const int Columns = 3, Rows = 3, Gap = 24, NameBand = 90, MarkLength = 18;

    /// <summary>
    /// Writes <c>ID.png</c> for every card and the pages <c>sheet-a4.png</c> (or <c>sheet-a4-1.png</c>, <c>sheet-a4-2.png</c> …
    /// when the deck needs more than one page) into <paramref name="dir"/>, and returns the paths written.
    /// </summary>
    public static IReadOnlyList<string> Write(string dir, IEnumerable<PrintedCard> cards)
    {
        Directory.CreateDirectory(dir);
        var written = new List<string>();
        var list = cards.ToList();
        int pageCount = PageCount(list.Count);
        for (int page = 0; page < pageCount; page++)
        {
            using var sheet = new Mat(PageHeight, PageWidth, MatType.CV_8UC3, Scalar.White);
            foreach (var (card, slot) in list.Skip(page * Columns * Rows).Take(Columns * Rows).Select((c, i) => (c, i)))
            {
                string path = Path.Combine(dir, CardFileName.For(card.Id, ".png"));
                using var art = CardArt.Render(card);
                Save(art, path);
                written.Add(path);
                PlaceOnSheet(sheet, art, card, slot);
            }
            string sheetPath = Path.Combine(dir, PageName(page, pageCount));
            Save(sheet, sheetPath);
            written.Add(sheetPath);
        }
        return written;
    }

    /// <summary>The paths <see cref="Write"/> writes for <paramref name="cards"/>, without writing anything.</summary>
    public static IEnumerable<string> Paths(string dir, IReadOnlyList<PrintedCard> cards)
    {
        int pageCount = PageCount(cards.Count);
        return cards.Select(c => Path.Combine(dir, CardFileName.For(c.Id, ".png")))
            .Concat(Enumerable.Range(0, pageCount).Select(page => Path.Combine(dir, PageName(page, pageCount))));
    }

    static int PageCount(int cards) => (cards + Columns * Rows - 1) / (Columns * Rows);

    static string PageName(int page, int pageCount) => pageCount == 1 ? "sheet-a4.png" : $"sheet-a4-{page + 1}.png";

    static void PlaceOnSheet(Mat sheet, Mat art, PrintedCard card, int slot)
    {
        int left = (PageWidth - Columns * art.Width - (Columns - 1) * Gap) / 2;
        int top = (PageHeight - Rows * (art.Height + NameBand)) / 2;
        var at = new Point(left + slot % Columns * (art.Width + Gap), top + slot / Columns * (art.Height + NameBand));
        art.CopyTo(sheet[new Rect(at, art.Size())]);

        // Cut marks stand off the corners so they never print on the card itself.
        var ink = new Scalar(40, 40, 40);
        foreach (var (cx, cy, dx, dy) in new[] { (0, 0, -1, -1), (art.Width, 0, 1, -1), (art.Width, art.Height, 1, 1), (0, art.Height, -1, 1) })
        {
            var corner = new Point(at.X + cx, at.Y + cy);
            Cv2.Line(sheet, corner + new Point(dx * 4, 0), corner + new Point(dx * (4 + MarkLength), 0), ink, 2);
            Cv2.Line(sheet, corner + new Point(0, dy * 4), corner + new Point(0, dy * (4 + MarkLength)), ink, 2);
        }

        // Both names under the card, the second language's after the first; the card's own art, which the tracker
        // learns, stays as it is.
        const int SecondSize = 40, Space = 28;
        var size = Cv2.GetTextSize(card.Name, HersheyFonts.HersheyDuplex, 1.3, 2, out _);
        int second = PrintedLine.Width(card.SecondName, SecondSize);
        var origin = new Point(at.X + (art.Width - size.Width - Space - second) / 2, at.Y + art.Height + 25 + size.Height);
        Cv2.PutText(sheet, card.Name, origin, HersheyFonts.HersheyDuplex, 1.3, ink, 2, LineTypes.AntiAlias);
        PrintedLine.Draw(sheet, card.SecondName, new Point(origin.X + size.Width + Space + second / 2, origin.Y - size.Height / 2), SecondSize, ink);
    }

    static void Save(Mat image, string path)
    {
        if (!Cv2.ImEncode(".png", image, out var png)) throw new IOException($"Could not encode {path}.");
        OutputFile.Write(path, png);
    }
}
