using CatCards.Engine.Rendering;
using Raylib_cs;

namespace CatCards.Desktop.Rendering;

// GPU copies of the engine's pictures, keyed by the picture object itself. A bitmap is uploaded once and again
// whenever its version changes; a live texture has its newest frame uploaded when its version changes, and a
// streamed texture has its newest frame uploaded straight from the decoder's buffer. Textures not drawn for a while
// are freed, and Clear frees them all when a scene unloads, so pictures of an unloaded scene (and the camera feeds
// and buffers they hold on to) do not pile up.
sealed class TextureCache : IDisposable
{
    const int UnusedFramesBeforeFree = 600;

    sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<ITexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<ITexture> stale = [];
    long frame;

    // The texture id to draw, or 0 for a picture this renderer cannot show (empty, or of an unknown kind).
    public uint Get(ITexture picture)
    {
        if (picture.Width <= 0 || picture.Height <= 0) return 0;
        return picture switch
        {
            Bitmap bitmap => FromBitmap(bitmap),
            ILiveTexture live => FromLive(live),
            IStreamedTexture streamed => FromStreamed(streamed),
            _ => 0,
        };
    }

    uint FromBitmap(Bitmap bitmap)
    {
        if (!entries.TryGetValue(bitmap, out var entry))
        {
            entry = new Entry { Texture = Upload(bitmap.Pixels, bitmap.Width, bitmap.Height), Version = bitmap.Version };
            entries[bitmap] = entry;
        }
        else if (entry.Version != bitmap.Version)
        {
            Raylib.UpdateTexture(entry.Texture, bitmap.Pixels);
            Raylib.GenTextureMipmaps(ref entry.Texture);
            entry.Version = bitmap.Version;
        }
        entry.LastUsed = frame;
        return entry.Texture.Id;
    }

    uint FromLive(ILiveTexture live)
    {
        int width = live.Width, height = live.Height;
        var entry = SameSize(live, width, height);
        if (entry == null)
        {
            entry = new Entry { Texture = LiveFrames.Blank(width, height), Version = live.Version - 1 };
            entries[live] = entry;
        }
        if (entry.Version != live.Version && LiveFrames.Upload(live, entry.Texture)) entry.Version = live.Version;
        entry.LastUsed = frame;
        return entry.Texture.Id;
    }

    // The picture's entry if its texture still has the picture's size; one of another size is freed.
    Entry? SameSize(ITexture picture, int width, int height)
    {
        if (!entries.TryGetValue(picture, out var entry)) return null;
        if (entry.Texture.Width == width && entry.Texture.Height == height) return entry;
        Raylib.UnloadTexture(entry.Texture);
        entries.Remove(picture);
        return null;
    }

    unsafe uint FromStreamed(IStreamedTexture streamed)
    {
        int width = streamed.Width, height = streamed.Height;
        var entry = SameSize(streamed, width, height);
        if (entry == null)
        {
            entry = new Entry { Texture = LiveFrames.Blank(width, height), Version = streamed.Version - 1 };
            entries[streamed] = entry;
        }
        if (entry.Version != streamed.Version)
        {
            int version = streamed.Version;
            var pixels = streamed.TakeNewest();
            if (pixels != IntPtr.Zero) Raylib.UpdateTexture(entry.Texture, (void*)pixels);
            entry.Version = version;
        }
        entry.LastUsed = frame;
        return entry.Texture.Id;
    }

    static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    // Called once a frame after drawing: frees the textures that have not been drawn for a while.
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        foreach (var (picture, entry) in entries)
            if (frame - entry.LastUsed > UnusedFramesBeforeFree) stale.Add(picture);
        foreach (var picture in stale)
        {
            Raylib.UnloadTexture(entries[picture].Texture);
            entries.Remove(picture);
        }
        stale.Clear();
    }

    public void Clear()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }

    public void Dispose() => Clear();
}
