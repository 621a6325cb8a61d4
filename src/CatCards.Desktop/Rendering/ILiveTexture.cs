using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// A texture whose pixels keep changing, such as a camera or video picture. The renderer copies the newest frame
/// whenever <see cref="Version"/> changes; the producer may run on another thread.
/// </summary>
public interface ILiveTexture : ITexture
{
    /// <summary>Changes whenever a newer frame is available.</summary>
    int Version { get; }

    /// <summary>
    /// Copies the newest frame as RGBA, rows top to bottom, into <paramref name="destination"/>; false when there is no
    /// frame yet or <paramref name="destination"/> is not <see cref="ITexture.Width"/> × <see cref="ITexture.Height"/> × 4 bytes.
    /// </summary>
    bool CopyFrame(Span<byte> destination);
}
