using CatCards.Engine.Rendering;
using CatCards.Engine.Services;

namespace CatCards.Engine.Hosting;

/// <summary>A gallery that keeps saved pictures in memory, for tests and runs without a pictures folder.</summary>
public sealed class MemoryGallery : IGallerySaver
{
    /// <summary>Every picture saved so far, with its album and file name, in saving order.</summary>
    public List<(string Album, string FileName, Bitmap Picture)> Saved { get; } = [];

    /// <inheritdoc/>
    public Task<string?> SaveAsync(Bitmap picture, string album, string fileName)
    {
        var copy = new Bitmap(picture.Width, picture.Height);
        picture.Pixels.CopyTo(copy.Pixels, 0);
        Saved.Add((album, fileName, copy));
        return Task.FromResult<string?>(fileName);
    }
}
