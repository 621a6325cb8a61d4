using System.Buffers;
using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// A texture whose pixels keep changing, such as a camera or video picture. The renderer uploads the newest frame
/// whenever <see cref="Version"/> changes; the producer may run on another thread.
/// </summary>
public interface ILiveTexture : ITexture
{
    /// <summary>Changes whenever a newer frame is available.</summary>
    int Version { get; }

    /// <summary>
    /// Hands the newest frame, RGBA rows top to bottom, to <paramref name="use"/> while the producer waits, so that it
    /// is read where it lies instead of through a copy of its own; false, without calling it, when there is no frame
    /// yet or the frame is not <paramref name="bytes"/> long (<see cref="ITexture.Width"/> × <see cref="ITexture.Height"/> × 4).
    /// </summary>
    bool UseFrame<TState>(int bytes, ReadOnlySpanAction<byte, TState> use, TState state);
}
