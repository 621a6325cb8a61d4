namespace CatCards.Engine.Rendering;

/// <summary>A picture the host can draw, such as a camera feed or a video frame; hosts know how to upload their own.</summary>
public interface ITexture
{
    /// <summary>Width in pixels.</summary>
    int Width { get; }

    /// <summary>Height in pixels.</summary>
    int Height { get; }
}
