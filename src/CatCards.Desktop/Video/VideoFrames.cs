using System.Runtime.InteropServices;
using CatCards.Desktop.Rendering;

namespace CatCards.Desktop.Video;

/// <summary>
/// The pictures of one video as a texture: a few RGBA buffers that the decoder writes on its own threads and the
/// renderer uploads from. A buffer is the decoder's from <see cref="Lock"/> to <see cref="Unlock"/>, becomes the
/// newest frame at <see cref="Display"/>, and is the renderer's from <see cref="TakeNewest"/> until its next take;
/// no buffer is handed out while another side holds it.
/// </summary>
public sealed class VideoFrames : IStreamedTexture, IDisposable
{
    // The decoder holds a few pictures at once; two more are the newest frame and the one being uploaded.
    const int MaxBuffers = 8;

    readonly object gate = new();
    readonly IntPtr[] buffers = new IntPtr[MaxBuffers];
    readonly bool[] held = new bool[MaxBuffers];
    int width, height, version, newest = -1, reading = -1;

    /// <inheritdoc/>
    public int Width => Volatile.Read(ref width);

    /// <inheritdoc/>
    public int Height => Volatile.Read(ref height);

    /// <inheritdoc/>
    public int Version => Volatile.Read(ref version);

    /// <summary>Sets the picture size and drops every frame; call while no decoder writes.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        lock (gate)
        {
            FreeBuffers();
            width = newWidth;
            height = newHeight;
            newest = reading = -1;
            version++;
        }
    }

    /// <summary>A free buffer for the decoder to write the next picture into, and its number.</summary>
    public IntPtr Lock(out int index)
    {
        lock (gate)
        {
            index = FreeIndex();
            held[index] = true;
            if (buffers[index] == IntPtr.Zero) buffers[index] = Marshal.AllocHGlobal(width * height * 4);
            return buffers[index];
        }
    }

    /// <summary>The decoder is done with buffer <paramref name="index"/>.</summary>
    public void Unlock(int index)
    {
        lock (gate) held[index] = false;
    }

    /// <summary>Buffer <paramref name="index"/> holds the picture to show now.</summary>
    public void Display(int index)
    {
        lock (gate)
        {
            newest = index;
            version++;
        }
    }

    /// <inheritdoc/>
    public IntPtr TakeNewest()
    {
        lock (gate)
        {
            if (newest >= 0)
            {
                reading = newest;
                newest = -1;
            }
            return reading >= 0 ? buffers[reading] : IntPtr.Zero;
        }
    }

    int FreeIndex()
    {
        for (int i = 0; i < MaxBuffers; i++)
            if (!held[i] && i != newest && i != reading) return i;
        // Only a decoder holding every buffer gets here; overwriting the newest frame beats stalling it.
        return newest >= 0 ? newest : 0;
    }

    void FreeBuffers()
    {
        for (int i = 0; i < MaxBuffers; i++)
        {
            if (buffers[i] != IntPtr.Zero) Marshal.FreeHGlobal(buffers[i]);
            buffers[i] = IntPtr.Zero;
            held[i] = false;
        }
    }

    /// <summary>Frees the buffers; call after the decoder has stopped.</summary>
    public void Dispose()
    {
        lock (gate) FreeBuffers();
    }
}
