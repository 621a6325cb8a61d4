using CatCards.Content.Cats;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>
/// The eight cat portraits, drawn by code: the collection pictures and the start screen's cat. The shared
/// pictures are drawn once while the menu shows them (see <see cref="ScenePictures"/>).
/// </summary>
public static class CatPictures
{
    /// <summary>Side of the shared pictures in pixels.</summary>
    public const int Size = 512;

    const float DesignSize = 512f;

    // Each portrait is drawn when first shown: the AR scene shows only the cats found on its visit, a megabyte each.
    static readonly ScenePicture<Sprite[]> Sprites = new(() =>
        [.. Enumerable.Range(1, CatBreeds.Count).Select(n => new Sprite("cat-" + Deck.CatNames[n - 1], () => Draw(n, Size)))]);

    static readonly ScenePicture<Sprite> LockedSprite = new(() =>
    {
        var bitmap = new Bitmap(256, 256);
        CatPainter.Silhouette(new Painter(bitmap, 256 / DesignSize));
        return new Sprite("cat-locked", bitmap);
    });

    /// <summary>The shared portrait of cat <paramref name="catNumber"/> (1 … 8).</summary>
    public static Sprite Sprite(int catNumber) => Sprites.Value[catNumber - 1];

    /// <summary>A white cat shape with a padlock, tinted by the slot that shows it while the cat is not found yet.</summary>
    public static Sprite Locked => LockedSprite.Value;

    /// <summary>Draws a fresh portrait of cat <paramref name="catNumber"/> (1 … 8) at <paramref name="size"/> pixels square.</summary>
    public static Bitmap Draw(int catNumber, int size)
    {
        var bitmap = new Bitmap(size, size);
        CatPainter.Draw(new Painter(bitmap, size / DesignSize), CatBreeds.Look(catNumber));
        return bitmap;
    }
}
