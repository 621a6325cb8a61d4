namespace CatCards.Desktop.Storage;

// Writes the settings file behind the main thread, so that a write never holds up a frame. The newest content
// replaces any still waiting (writes coalesce); one thread writes it with an atomic replace at once, so a kill
// loses at most the write in progress. Flush waits until everything handed in has been written or has failed.
sealed class SettingsWriter : IDisposable
{
    readonly string path;
    readonly AtomicFile file;
    readonly Action<Exception?> done;
    readonly object gate = new();
    readonly Thread thread;
    byte[]? waiting;
    long handedIn, finished;
    bool stopping;

    /// <paramref name="done"/> hears, on the writer's thread, null after each good write or why one failed.
    public SettingsWriter(string path, AtomicFile file, Action<Exception?> done)
    {
        this.path = path;
        this.file = file;
        this.done = done;
        thread = new Thread(Loop) { IsBackground = true, Name = "Settings writer" };
        thread.Start();
    }

    /// Hands in the file's next content; it replaces content that has not been written yet.
    public void Write(byte[] content)
    {
        lock (gate)
        {
            waiting = content;
            handedIn++;
            Monitor.PulseAll(gate);
        }
    }

    /// Waits until everything handed in so far is on the disk (or failed and was reported).
    public void Flush()
    {
        lock (gate)
        {
            long target = handedIn;
            while (finished < target) Monitor.Wait(gate);
        }
    }

    void Loop()
    {
        while (true)
        {
            byte[] content;
            long upTo;
            lock (gate)
            {
                while (waiting == null && !stopping) Monitor.Wait(gate);
                if (waiting == null) return;
                (content, waiting, upTo) = (waiting, null, handedIn);
            }
            done(Store(content));
            lock (gate)
            {
                finished = upTo;
                Monitor.PulseAll(gate);
            }
        }
    }

    Exception? Store(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file.Replace(path, content);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    /// Writes what is waiting, then ends the thread.
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
