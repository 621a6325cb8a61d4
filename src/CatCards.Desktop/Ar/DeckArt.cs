using CatCards.Desktop.Cards;
using CatCards.Engine.Rendering;
using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>The deck's card pictures, drawn in parallel when needed and released right after, and the tray's small copies.</summary>
static class DeckArt
{
    /// <summary>Width of a tray picture in pixels; twice what the tray shows, so it stays sharp on large windows.</summary>
    const int ThumbnailWidth = 160;

    /// <summary>Every card's art (BGR); the caller releases it with <see cref="Release"/>.</summary>
    public static List<(string id, Mat art)> Render(IReadOnlyList<PrintedCard> cards)
    {
        var art = new Mat[cards.Count];
        Parallel.For(0, cards.Count, i => art[i] = CardArt.Render(cards[i]));
        var list = new List<(string id, Mat art)>(cards.Count);
        for (int i = 0; i < cards.Count; i++) list.Add((cards[i].Id, art[i]));
        return list;
    }

    /// <summary>Frees pictures made by <see cref="Render"/>.</summary>
    public static void Release(List<(string id, Mat art)> art)
    {
        foreach (var (_, picture) in art) picture.Dispose();
    }

    /// <summary>A small RGBA copy of a card's art as an engine sprite.</summary>
    public static Sprite Thumbnail(string id, Mat art)
    {
        int height = (int)Math.Round(ThumbnailWidth * art.Height / (double)art.Width);
        using var small = art.Resize(new Size(ThumbnailWidth, height), 0, 0, InterpolationFlags.Area);
        using var rgba = small.CvtColor(ColorConversionCodes.BGR2RGBA);
        var bitmap = new Bitmap(ThumbnailWidth, height);
        rgba.AsSpan<byte>().CopyTo(bitmap.Pixels);
        bitmap.Touch();
        return new Sprite("card " + id, bitmap);
    }
}
