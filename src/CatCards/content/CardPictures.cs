using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>
/// What a printed card shows: its family's frame colour and, for a cat card, the round picture in its middle,
/// drawn on a 512 x 512 design square: the cat's portrait on a background that says what the card does.
/// </summary>
public static class CardPictures
{
    const float DesignSize = 512f;
    static readonly Vector2 Middle = new(256, 256);
    static readonly Color Sky = Color.Hex("#8CCBF2"), SkyHigh = Color.Hex("#5FB2EC"), Cloud = Color.Hex("#FFFFFF");
    static readonly Color CloudShade = Color.Hex("#C9DDF0"), Gold = Color.Hex("#F6C343"), GoldDeep = Color.Hex("#C98F1C");
    static readonly Color Collar = Color.Hex("#E0403A"), PawPad = Color.Hex("#F29AA6");

    /// <summary>The frame colour of every card of <paramref name="kind"/>: one colour a family, each its own.</summary>
    public static Color Frame(CardKind kind) => kind switch
    {
        CardKind.Story => Palette.Orange,
        CardKind.Tap => Palette.Teal,
        CardKind.Cloud => SkyHigh,
        CardKind.Lesson => Palette.Green,
        CardKind.BallTower => Palette.Coral,
        CardKind.Fish => Palette.TealDeep,
        CardKind.MusicBox => Color.Hex("#A77BCA"),
        _ => Palette.CoralDeep,
    };

    /// <summary>The round picture of a cat card at <paramref name="size"/> pixels square, transparent outside its circle.</summary>
    public static Bitmap Draw(CardInfo card, int size)
    {
        ArgumentOutOfRangeException.ThrowIfZero(card.CatNumber);
        var bitmap = new Bitmap(size, size);
        float scale = size / DesignSize;
        var p = new Painter(bitmap, scale);
        var look = CatBreeds.Look(card.CatNumber);
        var random = new Random(Seed(card.Id));
        switch (card.Kind)
        {
            case CardKind.Cloud when card.Id == "Y5":
                SkyWithClouds(p);
                Sparkles(p, random, Cloud);
                Cat(Part(bitmap, scale, 0.58f, new Vector2(0, 86)), look);
                Cat(Part(bitmap, scale, 0.58f, new Vector2(212, 100)), look);
                CloudBank(p, 410);
                break;
            case CardKind.Cloud:
                SkyWithClouds(p);
                Sparkles(p, random, Cloud);
                Cat(Part(bitmap, scale, 0.86f, new Vector2(36, 30)), look);
                CloudBank(p, 430);
                break;
            case CardKind.Tap when card.Id == "T8":
                Rays(p, Color.Hex("#FFF1C9"), Color.Hex("#F7CF6A"));
                Sparkles(p, random, Gold);
                LuckyCat(p, bitmap, scale, look);
                break;
            case CardKind.Tap:
                Ripples(p, Color.Hex("#E4F7F4"), Color.Hex("#7FCFC4"));
                Sparkles(p, random, Color.White);
                Cat(p, look);
                break;
            default:
                Rays(p, Color.Hex("#FFF4E2"), Color.Hex("#FFB46A"));
                Sparkles(p, random, Color.White);
                Cat(p, look);
                break;
        }
        ClipToCircle(bitmap);
        return bitmap;
    }

    // The portrait with a dark sticker edge round it.
    static void Cat(Painter p, CatLook look)
    {
        CatPainter.Outline(p, look, 7, Palette.Ink);
        CatPainter.Draw(p, look);
    }

    // A painter drawing a whole 512 design square shrunk by share and moved by at (design units) inside the picture.
    static Painter Part(Bitmap bitmap, float scale, float share, Vector2 at) => new(bitmap, scale * share, at * scale);

    // A seed of the card's own that stays the same from run to run.
    static int Seed(string id)
    {
        int hash = 17;
        foreach (char c in id) hash = hash * 31 + c;
        return hash;
    }

    // Stars and dots round the middle, each card's own, drawn before the cat so that only the background shows them:
    // fine detail where the cat leaves room, for the tracker to tell cards of the same cat apart.
    static void Sparkles(Painter p, Random random, Color fill)
    {
        for (int i = 0; i < 44; i++)
        {
            float angle = random.NextSingle() * MathF.Tau, reach = 100 + random.NextSingle() * 150;
            var at = Middle + reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float size = 12 + random.NextSingle() * 22, turn = random.NextSingle() * MathF.Tau;
            if (random.Next(2) == 0)
            {
                p.Polygon(Star(at, size + 4, (size + 4) * 0.5f, turn), Palette.Ink);
                p.Polygon(Star(at, size, size * 0.45f, turn), fill);
            }
            else
            {
                p.Circle(at, size * 0.55f + 3, Palette.Ink);
                p.Circle(at, size * 0.55f, fill);
            }
        }
    }

    static Vector2[] Star(Vector2 centre, float outer, float inner, float turn)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = turn + i * MathF.PI / 5, r = i % 2 == 0 ? outer : inner;
            points[i] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }

    // A soft sunburst: wedges of two warm tints round the middle.
    static void Rays(Painter p, Color light, Color ray)
    {
        p.Circle(Middle, 256, light);
        const int wedges = 20;
        for (int i = 0; i < wedges; i += 2)
        {
            float a = MathF.Tau * i / wedges, b = MathF.Tau * (i + 1) / wedges;
            p.Polygon([Middle, Middle + 400 * new Vector2(MathF.Cos(a), MathF.Sin(a)), Middle + 400 * new Vector2(MathF.Cos(b), MathF.Sin(b))], ray);
        }
    }

    // Rings spreading from the middle, as a tap does on water.
    static void Ripples(Painter p, Color light, Color ring)
    {
        p.Circle(Middle, 256, light);
        for (float r = 60; r < 380; r += 52) p.Ring(Middle, r, 20, ring);
    }

    static void SkyWithClouds(Painter p)
    {
        p.Circle(Middle, 256, Paint.Linear(new Vector2(0, 0), SkyHigh, new Vector2(0, 420), Sky));
        Puff(p, new Vector2(92, 120), 0.55f);
        Puff(p, new Vector2(420, 96), 0.45f);
    }

    // The cloud the cat peeks out of, across the bottom of the picture from height top.
    static void CloudBank(Painter p, float top)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? 7 : 0;
            var colour = pass == 0 ? CloudShade : Cloud;
            for (int i = 0; i < 6; i++)
            {
                float x = 20 + i * 95, r = 62 + (i % 2) * 22;
                p.Circle(new Vector2(x, top + 30 - (i % 2) * 16), r + grow, colour);
            }
            p.RoundRect(new Vector2(-20, top + 40 - grow), new Vector2(552, 200), 0, colour);
        }
    }

    // A small floating cloud of three bumps, size 1 about 120 design units wide.
    static void Puff(Painter p, Vector2 at, float size)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? 6 : 0;
            var colour = pass == 0 ? CloudShade : Cloud;
            p.Circle(at + new Vector2(-50, 12) * size, 34 * size + grow, colour);
            p.Circle(at + new Vector2(0, -6) * size, 46 * size + grow, colour);
            p.Circle(at + new Vector2(52, 14) * size, 32 * size + grow, colour);
            p.RoundRect(at + new Vector2(-84, 14) * size - new Vector2(0, grow), new Vector2(168 * size, 32 * size + 2 * grow), 16 * size + grow, colour);
        }
    }

    // The beckoning cat: a red collar with a gold bell, a gold coin, and one paw raised beside its face.
    static void LuckyCat(Painter p, Bitmap bitmap, float scale, CatLook look)
    {
        Cat(Part(bitmap, scale, 0.84f, new Vector2(22, 66)), look);
        p.Polyline([new(150, 405), new(190, 425), new(237, 432), new(284, 425), new(324, 405)], 24, Collar);
        p.Circle(new Vector2(237, 452), 27, GoldDeep);
        p.Circle(new Vector2(237, 452), 22, Gold);
        p.Line(new Vector2(237, 458), new Vector2(237, 472), 5, GoldDeep);
        p.Line(new Vector2(220, 450), new Vector2(254, 450), 4, GoldDeep);

        var paw = look.Pattern == CatPattern.Points || look.Pattern == CatPattern.Bicolour ? look.Muzzle : look.Fur;
        p.Line(new Vector2(392, 480), new Vector2(438, 258), 88, look.FurTop);
        p.Line(new Vector2(392, 480), new Vector2(438, 258), 76, look.Fur);
        p.Ellipse(new Vector2(440, 226), new Vector2(50, 56), look.FurTop);
        p.Ellipse(new Vector2(440, 226), new Vector2(44, 50), paw);
        p.Ellipse(new Vector2(440, 240), new Vector2(19, 16), PawPad);
        foreach (float x in new[] { -24f, 0f, 24f })
            p.Ellipse(new Vector2(440 + x, 202 - MathF.Abs(x) * 0.3f), new Vector2(9, 11), PawPad);

        p.Ellipse(new Vector2(132, 470), new Vector2(46, 34), GoldDeep, -12);
        p.Ellipse(new Vector2(132, 470), new Vector2(40, 28), Gold, -12);
        p.Ellipse(new Vector2(132, 470), new Vector2(22, 12), GoldDeep.WithAlpha(0.6f), -12);
    }

    // Fades the picture out past its circle, with a one-pixel soft edge.
    static void ClipToCircle(Bitmap bitmap)
    {
        float radius = bitmap.Width / 2f;
        var centre = new Vector2(radius);
        var px = bitmap.Pixels;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                float coverage = Math.Clamp(radius - 0.5f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre), 0f, 1f);
                int i = (y * bitmap.Width + x) * 4 + 3;
                px[i] = (byte)MathF.Round(px[i] * coverage);
            }
        bitmap.Touch();
    }
}
