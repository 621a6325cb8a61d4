/*
 * Builds each lesson slide as a fresh bitmap, painted from back to front: gradient, row of
 * circles, cat, white card and prop. The cat and the prop are first painted on transparent bitmaps
 * of their own at final size, then Blit mixes them into the slide pixel by pixel. Title hands out
 * slide 0 of a lesson as a shared sprite, while a direct call to Slide paints everything again and
 * gives the caller a bitmap of its own.
 */
using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>
/// Draws the pictures of the lesson videos at 640 x 360: a soft background, the lesson's cat on the left and the
/// slide's thing on a white card on the right, with the top band left free for the big words.
/// </summary>
public static class LessonPictures
{
    /// <summary>Width and height of a slide in pixels.</summary>
    public const int Width = 640, Height = 360;

    static readonly Color Ink = Color.Hex("#5B3A29");

    // Each title is drawn when its card's screen first shows: a visit finds one or two of the lesson cards.
    static readonly ScenePicture<Sprite[]> Titles = new(() =>
        [.. Lessons.All.Select((lesson, i) => new Sprite("lesson-" + (i + 1), () => Slide(lesson, 0)))]);

    /// <summary>The shared title picture of lesson <paramref name="lessonNumber"/> (1 … 5), its first slide without the words.</summary>
    public static Sprite Title(int lessonNumber) => Titles.Value[lessonNumber - 1];

    /// <summary>Slide <paramref name="slide"/> (0 on) of <paramref name="lesson"/>.</summary>
    public static Bitmap Slide(Lesson lesson, int slide)
    {
        var bitmap = new Bitmap(Width, Height);
        var p = new Painter(bitmap);
        var colour = Color.Hex(lesson.Background);
        // The gradient has to cover the whole bitmap before anything else, because Blit changes
        // only the colour bytes and leaves the alpha it finds.
        p.RoundRect(Vector2.Zero, new Vector2(Width, Height), 0, Paint.Linear(Vector2.Zero, Color.White, new Vector2(0, Height), colour));
        for (int i = 0; i < 14; i++)
            p.Circle(new Vector2(23 + i * 47, 342 - (i % 3) * 6), 14 + (i % 2) * 5, colour.WithAlpha(0.9f));
        // Drawn at 230 pixels because Blit does not scale. The cat's square covers x 40 to 270 and
        // y 118 to 348, clear of the card that starts at x 372.
        Blit(bitmap, CatPictures.Draw(lesson.CatNumber, 230), new Vector2(40, 118));
        p.RoundRect(new Vector2(372, 128), new Vector2(220, 200), 36, Color.White.WithAlpha(0.92f));
        // The 180-pixel square sits centred on the 220 x 200 card: margins of 20 and 10 turn the
        // card's corner (372, 128) into (392, 138).
        var prop = new Bitmap(180, 180);
        Prop(new Painter(prop, 180f / 128f), lesson.Slides[slide].Prop);
        Blit(bitmap, prop, new Vector2(392, 138));
        return bitmap;
    }

    // The thing beside the cat, on a 128-unit design square.
    static void Prop(Painter p, LessonProp prop)
    {
        // Later shapes cover earlier ones, so the order within a case matters. There is no
        // default: a LessonProp without a case leaves the bitmap transparent and the card empty.
        switch (prop)
        {
            case LessonProp.Bowl:
                for (int i = 0; i < 6; i++) p.Circle(new Vector2(38 + i * 10, 62 - (i % 2) * 6), 8, Color.Hex("#B5651D"));
                p.RoundRect(new Vector2(18, 62), new Vector2(92, 36), 18, Color.Hex("#FF7A59"));
                p.RoundRect(new Vector2(40, 94), new Vector2(48, 10), 5, Color.Hex("#D0553A"));
                break;
            case LessonProp.Water:
                // The triangle's base at y 70 reaches 32 units either side of x 64, as wide as the
                // circle is at that height, so the drop's outline has no step.
                p.Polygon([new(64, 14), new(96, 70), new(32, 70)], Color.Hex("#4FB3F0"));
                p.Circle(new Vector2(64, 78), 33, Color.Hex("#4FB3F0"));
                p.Ellipse(new Vector2(52, 76), new Vector2(7, 12), Color.White.WithAlpha(0.7f), -20);
                break;
            case LessonProp.Fish:
                p.Ellipse(new Vector2(58, 64), new Vector2(38, 24), Color.Hex("#FF9A3C"));
                p.Polygon([new(90, 64), new(116, 44), new(116, 84)], Color.Hex("#FF9A3C"));
                p.Circle(new Vector2(40, 58), 5, Ink);
                break;
            case LessonProp.Ball:
                p.Circle(new Vector2(64, 66), 40, Color.Hex("#FF5E8A"));
                p.Ring(new Vector2(64, 66), 26, 6, Color.Hex("#FFD23F"));
                p.Line(new Vector2(96, 98), new Vector2(118, 118), 4, Color.Hex("#FFD23F"));
                break;
            case LessonProp.Feather:
                p.Line(new Vector2(28, 110), new Vector2(96, 24), 5, Ink);
                p.Ellipse(new Vector2(76, 48), new Vector2(16, 40), Color.Hex("#2EC4B6"), 40);
                p.Ellipse(new Vector2(76, 48), new Vector2(6, 30), Color.Hex("#9BE8DF"), 40);
                break;
            case LessonProp.Moon:
                p.Circle(new Vector2(62, 62), 40, Color.Hex("#FFD23F"));
                // A white disc bites the crescent out of the yellow one. It also spills past the
                // moon, which goes unnoticed only because the card behind is white.
                p.Circle(new Vector2(82, 50), 34, Color.White);
                Star(p, new Vector2(100, 96), 12, Color.Hex("#FFD23F"));
                break;
            case LessonProp.Bed:
                p.RoundRect(new Vector2(12, 60), new Vector2(104, 44), 22, Color.Hex("#8E6CEF"));
                p.Ellipse(new Vector2(64, 64), new Vector2(42, 14), Color.Hex("#D9D2FF"));
                p.Ellipse(new Vector2(36, 54), new Vector2(18, 10), Color.White);
                break;
            case LessonProp.Brush:
                p.RoundRect(new Vector2(20, 74), new Vector2(56, 18), 9, Color.Hex("#B5651D"));
                p.RoundRect(new Vector2(68, 52), new Vector2(44, 40), 10, Color.Hex("#5CC26B"));
                for (int i = 0; i < 5; i++) p.Line(new Vector2(74 + i * 8, 52), new Vector2(74 + i * 8, 36), 4, Ink);
                break;
            case LessonProp.Heart:
                p.Circle(new Vector2(46, 50), 24, Color.Hex("#FF5E7E"));
                p.Circle(new Vector2(82, 50), 24, Color.Hex("#FF5E7E"));
                // At y 58 the two circles reach from about x 23.4 to 104.6, so a triangle from 23
                // to 105 continues their sides down to the tip.
                p.Polygon([new(23, 58), new(105, 58), new(64, 108)], Color.Hex("#FF5E7E"));
                break;
            case LessonProp.Carrier:
                p.RoundRect(new Vector2(16, 38), new Vector2(96, 68), 14, Color.Hex("#2EC4B6"));
                p.RoundRect(new Vector2(44, 20), new Vector2(40, 22), 10, Color.Hex("#1E968B"));
                p.RoundRect(new Vector2(30, 50), new Vector2(46, 44), 8, Color.White);
                for (int i = 0; i < 4; i++) p.Line(new Vector2(38 + i * 10, 52), new Vector2(38 + i * 10, 92), 3, Ink);
                break;
            case LessonProp.Doctor:
                p.Circle(new Vector2(64, 64), 46, Color.Hex("#FF7A59"));
                p.RoundRect(new Vector2(54, 30), new Vector2(20, 68), 6, Color.White);
                p.RoundRect(new Vector2(30, 54), new Vector2(68, 20), 6, Color.White);
                break;
            case LessonProp.Star:
                Star(p, new Vector2(64, 66), 48, Color.Hex("#FFC23F"));
                p.Circle(new Vector2(52, 60), 5, Ink);
                p.Circle(new Vector2(76, 60), 5, Ink);
                p.Line(new Vector2(54, 78), new Vector2(74, 78), 4, Ink);
                break;
        }
    }

    static void Star(Painter p, Vector2 centre, float radius, Color colour)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as y points down, and steps 36 degrees, alternating outer and
            // inner corners. With radius 48 the first corner lies 48 above the centre and the next
            // 21.6 from it.
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Polygon(points, colour);
    }

    // Lays a picture with transparency over another, its top left at a pixel point.
    static void Blit(Bitmap target, Bitmap picture, Vector2 at)
    {
        int ox = (int)at.X, oy = (int)at.Y;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                int tx = x + ox, ty = y + oy;
                // Parts of the picture that fall outside the target are skipped, so any offset is
                // allowed.
                if (tx < 0 || ty < 0 || tx >= target.Width || ty >= target.Height) continue;
                int s = (y * picture.Width + x) * 4, d = (ty * target.Width + tx) * 4;
                float a = picture.Pixels[s + 3] / 255f;
                // The picture's colours are not premultiplied, so they are weighted by alpha here.
                // Adding 0.5 makes the cast round to nearest: white at alpha 128 over black gives
                // 128. The mix cannot exceed 255.5, so the byte never overflows.
                for (int c = 0; c < 3; c++)
                    target.Pixels[d + c] = (byte)(picture.Pixels[s + c] * a + target.Pixels[d + c] * (1 - a) + 0.5f);
            }
    }
}
