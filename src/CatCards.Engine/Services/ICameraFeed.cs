using CatCards.Engine.Rendering;

namespace CatCards.Engine.Services;

/// <summary>A running camera as a texture that UI raw images and the AR background can draw.</summary>
public interface ICameraFeed : ITexture
{
    /// <summary>The device this feed reads.</summary>
    string Device { get; }

    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/>.</summary>
    bool IsPlaying { get; }

    /// <summary>Starts delivering pictures.</summary>
    void Play();

    /// <summary>Stops the camera; the last picture stays.</summary>
    void Stop();
}
