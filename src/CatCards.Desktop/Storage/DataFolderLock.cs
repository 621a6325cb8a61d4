namespace CatCards.Desktop.Storage;

/// <summary>
/// Keeps other copies of the app off one data folder: an advisory lock on <c>catcards.lock</c> there, held for
/// the app's life. The system drops it when the process ends however it ends, so it never goes stale, and the
/// file is never removed (removing it would let a third copy lock a new file beside a held one). A folder or a
/// link in the lock file's place is set aside as <c>catcards.lock.corrupt-&lt;time&gt;</c>, so that the lock is
/// never taken through a link out of the data folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "catcards.lock";

    // What .NET gives as the error number when the lock is held: EWOULDBLOCK.
    const int Held = 11;

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock on the existing <paramref name="folder"/>; null when another copy holds it. Other failures
    /// (a folder that cannot be written) are thrown.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (Directory.Exists(path) || new FileInfo(path).LinkTarget != null) SetAside.Move(path, DateTime.Now);
        try
        {
            // On Unix, .NET takes an exclusive advisory lock (flock) for FileShare.None and fails if it is held.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult == Held)
        {
            return null;
        }
    }

    /// <summary>Lets the next copy in.</summary>
    public void Dispose() => stream.Dispose();
}
