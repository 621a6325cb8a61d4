using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>
/// The eight information pictures: the cat's portrait in a frame of its own fur colour on the left and a
/// lined page on the right, where the card lays the breed's name and facts. Drawn once while the menu shows them.
/// </summary>
public static class CatInfoPictures
{
    /// <summary>Width of a picture in pixels; it is twice as wide as it is high.</summary>
    public const int Width = 1024;

    /// <summary>Height of a picture in pixels.</summary>
    public const int Height = 512;

    // Each picture is drawn only when its cat's card is about to open: most visits open one or two of them.
    static readonly ScenePicture<Sprite[]> Sprites = new(() =>
        [.. Enumerable.Range(1, CatBreeds.Count).Select(n => new Sprite("info-" + Deck.CatNames[n - 1], () => Draw(n)))]);

    /// <summary>The information picture of cat <paramref name="catNumber"/> (1 … 8).</summary>
    public static Sprite Sprite(int catNumber) => Sprites.Value[catNumber - 1];

    static Bitmap Draw(int catNumber)
    {
        var look = CatBreeds.Look(catNumber);
        var bitmap = new Bitmap(Width, Height);
        var p = new Painter(bitmap);
        p.RoundRect(Vector2.Zero, new Vector2(Width, Height), 40, Palette.Cream);
        p.RoundRect(new Vector2(16, 16), new Vector2(480, 480), 32,
            Paint.Linear(new Vector2(0, 16), Lighter(look.Fur, 0.55f), new Vector2(0, 496), Lighter(look.Fur, 0.25f)));
        Blit(bitmap, CatPictures.Draw(catNumber, 440), new Vector2(36, 44));
        p.RoundRect(new Vector2(524, 28), new Vector2(476, 456), 28, Color.White.WithAlpha(0.7f));
        p.Line(new Vector2(560, 128), new Vector2(964, 128), 4, Lighter(look.Fur, 0.2f));
        var paw = Palette.Orange.WithAlpha(0.25f);
        Icons.DrawPaw(p, new Vector2(960, 440), 0.35f, paw);
        Icons.DrawPaw(p, new Vector2(910, 470), 0.3f, paw);
        return bitmap;
    }

    static Color Lighter(Color colour, float towardsWhite) => Color.FromVector(Vector4.Lerp(colour.ToVector(), Vector4.One, towardsWhite));

    // Lays a picture with transparent parts over another.
    static void Blit(Bitmap target, Bitmap source, Vector2 at)
    {
        int ox = (int)at.X, oy = (int)at.Y;
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
            {
                int s = (y * source.Width + x) * 4, t = ((oy + y) * target.Width + ox + x) * 4;
                float a = source.Pixels[s + 3] / 255f;
                for (int c = 0; c < 3; c++)
                    target.Pixels[t + c] = (byte)MathF.Round(source.Pixels[s + c] * a + target.Pixels[t + c] * (1f - a));
            }
    }
}
