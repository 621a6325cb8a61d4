namespace CatCards.Engine.Rendering;

/// <summary>An RGBA picture in memory, 8 bits a channel, rows top to bottom; content draws into it.</summary>
public sealed class Bitmap(int width, int height) : ITexture
{
    /// <inheritdoc/>
    public int Width { get; } = width;

    /// <inheritdoc/>
    public int Height { get; } = height;

    /// <summary>The pixels, four bytes each (r, g, b, a), not premultiplied.</summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Counts changes, so that hosts re-upload only changed pictures.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the pixels as changed.</summary>
    public void Touch() => Version++;
}
