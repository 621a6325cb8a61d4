using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>
/// Simple white icons on a transparent square, drawn once per process; a UI image's colour tints them.
/// Each is drawn on a 128-unit design square.
/// </summary>
public static class Icons
{
    const int Pixels = 192;
    const float Stroke = 22f;

    static readonly Lazy<Sprite> PlaySprite = Make("play", p =>
    {
        Vector2[] corners = [new(44, 26), new(108, 64), new(44, 102)];
        p.Polygon(corners, Color.White);
        p.Polyline([.. corners, corners[0]], 16, Color.White);
    });

    static readonly Lazy<Sprite> PauseSprite = Make("pause", p =>
    {
        p.RoundRect(new Vector2(34, 28), new Vector2(22, 72), 8, Color.White);
        p.RoundRect(new Vector2(72, 28), new Vector2(22, 72), 8, Color.White);
    });

    static readonly Lazy<Sprite> BackSprite = Make("back", p =>
    {
        p.Line(new Vector2(100, 64), new Vector2(32, 64), Stroke, Color.White);
        p.Polyline([new(62, 32), new(30, 64), new(62, 96)], Stroke, Color.White);
    });

    static readonly Lazy<Sprite> CloseSprite = Make("close", p =>
    {
        p.Line(new Vector2(36, 36), new Vector2(92, 92), Stroke, Color.White);
        p.Line(new Vector2(92, 36), new Vector2(36, 92), Stroke, Color.White);
    });

    static readonly Lazy<Sprite> HelpSprite = Make("help", p =>
    {
        // A question mark: an arc that turns into the stem, and the dot.
        var arc = new Vector2[12];
        for (int i = 0; i < arc.Length; i++)
        {
            float a = MathF.PI * (1.05f + 1.45f * i / (arc.Length - 1));
            arc[i] = new Vector2(64 + MathF.Cos(a) * 28, 44 + MathF.Sin(a) * 24);
        }
        p.Polyline([.. arc, new(64, 74), new(64, 80)], 18, Color.White);
        p.Circle(new Vector2(64, 104), 11, Color.White);
    });

    static readonly Lazy<Sprite> ScanSprite = Make("scan", p =>
    {
        foreach (var (corner, dx, dy) in new[] { (new Vector2(18, 18), 1, 1), (new Vector2(110, 18), -1, 1), (new Vector2(18, 110), 1, -1), (new Vector2(110, 110), -1, -1) })
            p.Polyline([corner + new Vector2(0, 26 * dy), corner, corner + new Vector2(26 * dx, 0)], 12, Color.White);
        p.RoundRect(new Vector2(42, 34), new Vector2(44, 60), 8, Color.White);
        DrawPaw(p, new Vector2(64, 66), 0.34f, new Color(0.55f, 0.55f, 0.55f));
    });

    static readonly Lazy<Sprite> PawSprite = Make("paw", p => DrawPaw(p, new Vector2(64, 66), 1f, Color.White));

    static readonly Lazy<Sprite> DragSprite = Make("drag", p =>
    {
        p.RoundRect(new Vector2(14, 70), new Vector2(44, 44), 8, Color.White);
        p.RoundRect(new Vector2(8, 108), new Vector2(112, 12), 6, Color.White.WithAlpha(0.6f));
        p.Polyline([new(44, 72), new(62, 44), new(92, 28)], 12, Color.White);
        p.Polygon([new(106, 20), new(84, 16), new(94, 40)], Color.White);
        p.RoundRect(new Vector2(78, 50), new Vector2(40, 40), 8, Color.White.WithAlpha(0.6f));
    });

    static readonly Lazy<Sprite> TapSprite = Make("tap", p =>
    {
        p.Circle(new Vector2(64, 64), 16, Color.White);
        p.Ring(new Vector2(64, 64), 32, 8, Color.White.WithAlpha(0.8f));
        p.Ring(new Vector2(64, 64), 50, 6, Color.White.WithAlpha(0.45f));
    });

    static readonly Lazy<Sprite> CameraSprite = Make("camera", p =>
    {
        p.RoundRect(new Vector2(44, 22), new Vector2(40, 20), 6, Color.White);
        p.RoundRect(new Vector2(14, 36), new Vector2(100, 72), 16, Color.White);
        p.Circle(new Vector2(64, 72), 26, new Color(0.55f, 0.55f, 0.55f));
        p.Circle(new Vector2(64, 72), 17, Color.White);
    });

    static readonly Lazy<Sprite> InfoSprite = Make("info", p =>
    {
        p.Circle(new Vector2(64, 26), 12, Color.White);
        p.Line(new Vector2(64, 52), new Vector2(64, 104), 22, Color.White);
        p.Line(new Vector2(50, 54), new Vector2(64, 54), 14, Color.White);
        p.Line(new Vector2(46, 106), new Vector2(82, 106), 14, Color.White);
    });

    static readonly Lazy<Sprite> TurnSprite = Make("turn", p =>
    {
        // Three quarters of a circle with an arrow head: turn around.
        var arc = new Vector2[16];
        for (int i = 0; i < arc.Length; i++)
        {
            float a = MathF.PI * (0.75f + 1.5f * i / (arc.Length - 1));
            arc[i] = new Vector2(64 + MathF.Cos(a) * 38, 64 + MathF.Sin(a) * 38);
        }
        p.Polyline(arc, 16, Color.White);
        var end = arc[^1];
        p.Polygon([end + new Vector2(-20, -8), end + new Vector2(14, -16), end + new Vector2(4, 20)], Color.White);
    });

    static readonly Lazy<Sprite> SpeakerSprite = Make("speaker", p =>
        p.Polygon([new(14, 48), new(38, 48), new(70, 20), new(70, 108), new(38, 80), new(14, 80)], Color.White));

    static readonly Lazy<Sprite> SoundWavesSprite = Make("sound waves", p =>
    {
        foreach (var (radius, alpha) in new[] { (22f, 1f), (42f, 0.75f) })
        {
            var arc = new Vector2[9];
            for (int i = 0; i < arc.Length; i++)
            {
                float a = MathF.PI * (-0.3f + 0.6f * i / (arc.Length - 1));
                arc[i] = new Vector2(72 + MathF.Cos(a) * radius, 64 + MathF.Sin(a) * radius);
            }
            p.Polyline(arc, 12, Color.White.WithAlpha(alpha));
        }
    });

    /// <summary>A camera.</summary>
    public static Sprite Camera => CameraSprite.Value;

    /// <summary>A letter i, for information.</summary>
    public static Sprite Info => InfoSprite.Value;

    /// <summary>A round arrow: turn around.</summary>
    public static Sprite Turn => TurnSprite.Value;

    /// <summary>A rounded triangle pointing right.</summary>
    public static Sprite Play => PlaySprite.Value;

    /// <summary>Two rounded bars side by side.</summary>
    public static Sprite Pause => PauseSprite.Value;

    /// <summary>An arrow pointing left.</summary>
    public static Sprite Back => BackSprite.Value;

    /// <summary>A cross.</summary>
    public static Sprite Close => CloseSprite.Value;

    /// <summary>A question mark.</summary>
    public static Sprite Help => HelpSprite.Value;

    /// <summary>A card inside a camera frame.</summary>
    public static Sprite Scan => ScanSprite.Value;

    /// <summary>A paw print.</summary>
    public static Sprite Paw => PawSprite.Value;

    /// <summary>A card lifted from a tray onto the desk.</summary>
    public static Sprite Drag => DragSprite.Value;

    /// <summary>A tap with its ripples.</summary>
    public static Sprite Tap => TapSprite.Value;

    /// <summary>A loudspeaker facing right, with room on its right for <see cref="SoundWaves"/>.</summary>
    public static Sprite Speaker => SpeakerSprite.Value;

    /// <summary>Two arcs of sound, drawn where <see cref="Speaker"/> leaves room for them.</summary>
    public static Sprite SoundWaves => SoundWavesSprite.Value;

    /// <summary>Draws a paw print centred on <paramref name="centre"/>, <paramref name="size"/> times the icon's own.</summary>
    internal static void DrawPaw(Painter p, Vector2 centre, float size, Paint paint)
    {
        p.Ellipse(centre + new Vector2(0, 18) * size, new Vector2(30, 25) * size, paint);
        foreach (var (x, y) in new[] { (-34f, -10f), (-13f, -32f), (13f, -32f), (34f, -10f) })
            p.Ellipse(centre + new Vector2(x, y) * size, new Vector2(12, 15) * size, paint, x * 0.6f);
    }

    static Lazy<Sprite> Make(string name, Action<Painter> draw) => new(() =>
    {
        var bitmap = new Bitmap(Pixels, Pixels);
        draw(new Painter(bitmap, Pixels / 128f));
        return new Sprite("icon-" + name, bitmap);
    });
}
