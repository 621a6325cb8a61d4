using CatCards.Engine.Services;

namespace CatCards.Engine.Hosting;

/// <summary>Opens nothing and keeps the albums asked for: tests, scripted runs and hosts without a desktop.</summary>
public sealed class RecordingAlbumOpener : IAlbumOpener
{
    /// <summary>Every album asked for so far, in order.</summary>
    public List<string> Opened { get; } = [];

    /// <inheritdoc/>
    public void Open(string album) => Opened.Add(album);
}
