using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>The larger pictures of the screens: the menu's warm background, the AR scan guide's frame and the photo booth's room.</summary>
public static class Backdrops
{
    static readonly ScenePicture<Sprite> MenuSprite = new(() =>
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

    // A sunny room seen from a child's height: wall, window, shelf with a plant, a floor and a rug.
    static readonly ScenePicture<Sprite> RoomSprite = new(() =>
    {
        var bitmap = new Bitmap(1280, 720);
        var p = new Painter(bitmap);
        p.RoundRect(Vector2.Zero, new Vector2(1280, 720), 0, Paint.Linear(Vector2.Zero, Color.Hex("#CFE6E0"), new Vector2(0, 470), Color.Hex("#B5D6CE")));
        p.RoundRect(new Vector2(0, 470), new Vector2(1280, 250), 0, Paint.Linear(new Vector2(0, 470), Color.Hex("#D9A86C"), new Vector2(0, 720), Color.Hex("#B9844A")));
        for (int i = 0; i < 8; i++) p.Line(new Vector2(i * 190 - 60, 720), new Vector2(i * 150 + 40, 470), 3, Color.Hex("#A8743D").WithAlpha(0.5f));
        p.RoundRect(new Vector2(0, 462), new Vector2(1280, 16), 0, Color.Hex("#F4EFE6"));
        // The window with sky and a cloud.
        p.RoundRect(new Vector2(760, 70), new Vector2(380, 300), 12, Color.Hex("#FFFFFF"));
        p.RoundRect(new Vector2(776, 86), new Vector2(348, 268), 6, Paint.Linear(new Vector2(0, 86), Color.Hex("#8CC8F2"), new Vector2(0, 354), Color.Hex("#D8EEFB")));
        Cloud(p, new Vector2(900, 170), 0.7f);
        p.Line(new Vector2(950, 86), new Vector2(950, 354), 12, Color.White);
        p.Line(new Vector2(776, 220), new Vector2(1124, 220), 12, Color.White);
        // A shelf with a pot plant and books.
        p.RoundRect(new Vector2(120, 250), new Vector2(380, 18), 6, Color.Hex("#A8743D"));
        p.RoundRect(new Vector2(170, 196), new Vector2(70, 56), 10, Color.Hex("#E07A5F"));
        foreach (var (x, y, a) in new[] { (190f, 170f, -30f), (220f, 160f, 20f), (205f, 140f, 0f), (235f, 180f, 50f) })
            p.Ellipse(new Vector2(x, y), new Vector2(16, 34), Color.Hex("#5CA35E"), a);
        foreach (var (x, h, c) in new[] { (330f, 80f, "#F2C14E"), (356f, 96f, "#6C9BD2"), (384f, 70f, "#E07A5F"), (410f, 90f, "#8E7CC3") })
            p.RoundRect(new Vector2(x, 250 - h), new Vector2(24, h), 4, Color.Hex(c));
        p.Ellipse(new Vector2(640, 620), new Vector2(420, 80), Color.Hex("#F3C6A5"));
        p.Ellipse(new Vector2(640, 620), new Vector2(360, 60), Color.Hex("#F7D8C0"));
        return new Sprite("room", bitmap);
    });

    static readonly ScenePicture<Sprite> ScanFrameSprite = new(() =>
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

    /// <summary>A drawn room, what the photo booth shows behind the cat where there is no camera.</summary>
    public static Sprite Room => RoomSprite.Value;

    static void Cloud(Painter p, Vector2 at, float size)
    {
        var white = Color.White.WithAlpha(0.85f);
        p.Circle(at, 34 * size, white);
        p.Circle(at + new Vector2(40, 8) * size, 28 * size, white);
        p.Circle(at + new Vector2(-38, 10) * size, 24 * size, white);
        p.RoundRect(at + new Vector2(-60, 8) * size, new Vector2(124, 30) * size, 15 * size, white);
    }
}
