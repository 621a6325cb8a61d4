namespace CatCards.Desktop.Storage;

// Reads the settings file only when it is a plain file of a sane size: a link to a device, a named pipe or a huge
// file must neither hang the start nor fill the memory.
static class SettingsSource
{
    public const int MaxBytes = 1 << 20;

    /// The file's content, or null with why it cannot be used as settings.
    public static byte[]? Read(string path, out string problem)
    {
        problem = "";
        try
        {
            using var stream = new FileStream(Posix.OpenForReading(path), FileAccess.Read, bufferSize: 0);
            if (!stream.CanSeek)
            {
                problem = "it is not a regular file";
                return null;
            }
            var buffer = new byte[MaxBytes + 1];
            int length = 0, read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
            if (length > MaxBytes)
            {
                problem = $"it is larger than {MaxBytes / (1 << 20)} MB";
                return null;
            }
            return buffer[..length];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be opened: {e.Message}";
            return null;
        }
    }
}
