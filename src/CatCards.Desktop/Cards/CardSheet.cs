using CatCards.Desktop.Storage;
using OpenCvSharp;

namespace CatCards.Desktop.Cards;

/// <summary>Writes the deck as one PNG per card, cut at its outline, plus printable A4 pages at 300 dpi with bleed and cut marks.</summary>
public static class CardSheet
{
    /// <summary>A4 page width in pixels at 300 dpi.</summary>
    public const int PageWidth = 2480;

    /// <summary>A4 page height in pixels at 300 dpi.</summary>
    public const int PageHeight = 3508;

    const int Columns = 3, Rows = 3;

    // Neighbours' bleeds meet in the gutter; cut marks run along the cut lines there, clear of every card.
    const int Gutter = 2 * CardArt.Bleed, MarkClearance = 10;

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
                using var bled = CardArt.RenderWithBleed(card);
                using var art = bled[new Rect(CardArt.Bleed, CardArt.Bleed, CardArt.Width, CardArt.Height)];
                Save(art, path);
                written.Add(path);
                bled.CopyTo(sheet[new Rect(CardCorner(slot) - new Point(CardArt.Bleed, CardArt.Bleed), bled.Size())]);
                DrawNames(sheet, card, CardCorner(slot));
            }
            // Marks go on after every card, as a neighbour's bleed would cover them.
            for (int slot = 0; slot < Math.Min(Columns * Rows, list.Count - page * Columns * Rows); slot++) DrawCutMarks(sheet, CardCorner(slot));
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

    /// <summary>The top-left corner of the cut outline of the card in <paramref name="slot"/> on a page.</summary>
    public static Point CardCorner(int slot)
    {
        int left = (PageWidth - Columns * CardArt.Width - (Columns - 1) * Gutter) / 2;
        int top = (PageHeight - Rows * CardArt.Height - (Rows - 1) * Gutter) / 2;
        return new Point(left + slot % Columns * (CardArt.Width + Gutter), top + slot / Columns * (CardArt.Height + Gutter));
    }

    // Short dark lines, edged in white so they show on any bleed, on the lines of the card's edges beyond its corners.
    static void DrawCutMarks(Mat sheet, Point at)
    {
        foreach (var (cx, cy, dx, dy) in new[] { (0, 0, -1, -1), (CardArt.Width, 0, 1, -1), (CardArt.Width, CardArt.Height, 1, 1), (0, CardArt.Height, -1, 1) })
        {
            var corner = new Point(at.X + cx, at.Y + cy);
            foreach (var (colour, width) in new[] { (Scalar.White, 6), (new Scalar(40, 40, 40), 2) })
            {
                Cv2.Line(sheet, corner + new Point(dx * MarkClearance, 0), corner + new Point(dx * (Gutter - MarkClearance), 0), colour, width);
                Cv2.Line(sheet, corner + new Point(0, dy * MarkClearance), corner + new Point(0, dy * (Gutter - MarkClearance)), colour, width);
            }
        }
    }

    // Both names in the bleed under the card, to sort the cards by before cutting: the card's own art, which the
    // tracker learns, carries only the first (a second line on it cost the tracker), and the bleed is cut away.
    static void DrawNames(Mat sheet, PrintedCard card, Point at)
    {
        const int Size = 26;
        var centre = new Point(at.X + CardArt.Width / 2, at.Y + CardArt.Height + CardArt.Bleed / 2);
        var under = sheet.At<Vec3b>(centre.Y, at.X + 4);
        var ink = under.Item0 + under.Item1 + under.Item2 > 3 * 128 ? new Scalar(40, 40, 40) : Scalar.White;
        PrintedLine.Draw(sheet, $"{card.Name}   {card.SecondName}", centre, Size, ink);
    }

    static void Save(Mat image, string path)
    {
        if (!Cv2.ImEncode(".png", image, out var png)) throw new IOException($"Could not encode {path}.");
        OutputFile.Write(path, png);
    }
}
