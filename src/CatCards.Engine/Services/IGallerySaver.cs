using CatCards.Engine.Rendering;

namespace CatCards.Engine.Services;

/// <summary>Stores pictures in the user's photo gallery, in named albums; it never replaces a photo already there.</summary>
public interface IGallerySaver
{
    /// <summary>
    /// Saves a copy of <paramref name="picture"/> as a JPEG named <paramref name="fileName"/> in <paramref name="album"/>.
    /// The picture may be reused as soon as this returns; the task gives the name it was stored under, or null on failure.
    /// </summary>
    Task<string?> SaveAsync(Bitmap picture, string album, string fileName);
}
