namespace CatCards.Engine.Services;

/// <summary>Where the app's own files are kept and how videos are decoded: one stream for each video player.</summary>
public interface IVideoService
{
    /// <summary>The folder of files shipped beside the program (lesson videos under "Video/"), without a trailing slash.</summary>
    string StreamingAssetsPath { get; }

    /// <summary>A new, empty stream for one player; the player disposes of it.</summary>
    IVideoStream Create();
}
