using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// A texture fed by a decoder on another thread that hands the renderer its newest frame buffer itself, so that the
/// frame goes to the GPU straight from where it was decoded, without a copy on the main thread.
/// </summary>
public interface IStreamedTexture : ITexture
{
    /// <summary>Changes whenever a newer frame is available.</summary>
    int Version { get; }

    /// <summary>
    /// The newest frame as RGBA, rows top to bottom, <see cref="ITexture.Width"/> × <see cref="ITexture.Height"/> × 4
    /// bytes; zero when there is none yet. The buffer stays the caller's to read until its next call.
    /// </summary>
    IntPtr TakeNewest();
}
