namespace CatCards.Engine.Services;

/// <summary>
/// A folder of files the app can always make again (sculpted meshes, the tracker's features). Nothing read from it
/// is trusted: a file is read only when it is a regular one of the length its own header gives, and anything else
/// is to be rebuilt. It never takes the disk's last room from the progress.
/// </summary>
public interface ICacheFolder
{
    /// <summary>
    /// The bytes of the file <paramref name="name"/>, or null when there is none. <paramref name="length"/> gives the
    /// whole file's length from its first <paramref name="headerBytes"/> bytes; a file that is not a regular file of
    /// that length (a pipe, a device, a link to one, a huge or cut file) throws <see cref="InvalidDataException"/>.
    /// A length of 0 says the file is of an older format, to be rebuilt quietly: it reads as none.
    /// </summary>
    byte[]? Read(string name, int headerBytes, Func<byte[], long> length);

    /// <summary>Writes the file whole, or leaves it for this run, with one warning, when it cannot be written or would leave the disk short of room.</summary>
    void Write(string name, byte[] bytes);
}
