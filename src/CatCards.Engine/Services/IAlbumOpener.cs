namespace CatCards.Engine.Services;

/// <summary>Shows an album of the photo gallery to the user, in the program the desktop opens folders with.</summary>
public interface IAlbumOpener
{
    /// <summary>Opens <paramref name="album"/> of the gallery; it does not wait for the program, and failures are logged.</summary>
    void Open(string album);
}
