using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>The larger pictures of the screens: the menu's warm background and the AR scan guide's frame.</summary>
public static class Backdrops
{
    static readonly Lazy<Sprite> MenuSprite = new(() =>
    {
        var bitmap = new Bitmap(960, 540);
        var p = new Painter(bitmap);
        p.Clear(Color.Hex("#FFF1D8"));
        p.RoundRect(Vector2.Zero, new Vector2(960, 540), 0, Paint.Linear(Vector2.Zero, Color.Hex("#FFF6E6"), new Vector2(0, 540), Color.Hex("#FFD9AE")));
        foreach (var (x, y, r) in new[] { (120f, 90f, 70f), (820f, 120f, 90f), (520f, 60f, 40f), (300f, 230f, 30f), (700f, 300f, 46f) })
            p.Circle(new Vector2(x, y), r, Color.White.WithAlpha(0.28f));
        Cloud(p, new Vector2(180, 70), 1f);
        Cloud(p, new Vector2(700, 48), 0.8f);
        p.Ellipse(new Vector2(200, 600), new Vector2(420, 150), Color.Hex("#FFC98E"));
        p.Ellipse(new Vector2(800, 620), new Vector2(480, 170), Color.Hex("#FFBB78"));
        // A trail of paw prints, as if a cat had walked across the screen.
        var step = Color.Hex("#C7773A").WithAlpha(0.12f);
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f;
            var at = new Vector2(60 + t * 840, 470 - MathF.Sin(t * MathF.PI) * 170 + (i % 2 == 0 ? -14 : 14));
            Icons.DrawPaw(p, at, 0.3f, step);
        }
        return new Sprite("menu-background", bitmap);
    });

    static readonly Lazy<Sprite> ScanFrameSprite = new(() =>
    {
        var bitmap = new Bitmap(720, 480);
        var p = new Painter(bitmap);
        var shadow = Color.Black.WithAlpha(0.25f);
        foreach (var offset in new[] { new Vector2(3, 4), Vector2.Zero })
        {
            var colour = offset == Vector2.Zero ? (Paint)Color.White : shadow;
            foreach (var (corner, dx, dy) in new[] { (new Vector2(24, 24), 1, 1), (new Vector2(696, 24), -1, 1), (new Vector2(24, 456), 1, -1), (new Vector2(696, 456), -1, -1) })
                p.Polyline([corner + offset + new Vector2(0, 90 * dy), corner + offset, corner + offset + new Vector2(90 * dx, 0)], 22, colour);
        }
        return new Sprite("scan-frame", bitmap);
    });

    /// <summary>The menu's background: a warm sky with clouds, soft hills and a trail of paw prints.</summary>
    public static Sprite Menu => MenuSprite.Value;

    /// <summary>Four rounded corner brackets that frame where a card should go.</summary>
    public static Sprite ScanFrame => ScanFrameSprite.Value;

    static void Cloud(Painter p, Vector2 at, float size)
    {
        var white = Color.White.WithAlpha(0.85f);
        p.Circle(at, 34 * size, white);
        p.Circle(at + new Vector2(40, 8) * size, 28 * size, white);
        p.Circle(at + new Vector2(-38, 10) * size, 24 * size, white);
        p.RoundRect(at + new Vector2(-60, 8) * size, new Vector2(124, 30) * size, 15 * size, white);
    }
}
