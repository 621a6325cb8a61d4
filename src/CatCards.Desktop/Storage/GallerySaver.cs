using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using OpenCvSharp;

namespace CatCards.Desktop.Storage;

/// <summary>
/// Saves photos as JPEG files of quality 100 into an album sub-folder of the pictures folder. A name already
/// taken gets " (2)", " (3)" … before ".jpg"; album and file names are cleaned so that they cannot leave the folder.
/// A photo is written whole under a hidden temporary name and only then given its name, so no partial or empty
/// photo ever shows in the album, even when the app is killed while saving; what such a kill leaves behind is
/// removed at a later save. A photo that cannot be saved is told to the user.
/// </summary>
public sealed class GallerySaver : IGallerySaver
{
    const int JpegQuality = 100;

    // A photo is written in milliseconds; a temporary file this old was left by a saver that was killed, not one at work.
    static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    readonly ILog log;
    readonly AtomicFile file;
    readonly Notices notices;

    /// <summary>A saver into albums of <paramref name="picturesFolder"/>, telling failures to <paramref name="notices"/>.</summary>
    public GallerySaver(string picturesFolder, ILog log, Notices? notices = null) : this(picturesFolder, log, AtomicFile.Default, notices) { }

    internal GallerySaver(string picturesFolder, ILog log, AtomicFile file, Notices? notices = null)
    {
        Folder = Path.GetFullPath(picturesFolder);
        this.log = log;
        this.file = file;
        this.notices = notices ?? new Notices();
    }

    /// <summary>The pictures folder albums are made in.</summary>
    public string Folder { get; }

    /// <summary>Encodes and stores the picture off the main thread; the task gives the file's path, or null on failure.</summary>
    public Task<string?> SaveAsync(Bitmap picture, string album, string fileName)
    {
        var pixels = picture.Pixels.ToArray();
        int width = picture.Width, height = picture.Height;
        return Task.Run(() =>
        {
            try { return Store(EncodeJpeg(pixels, width, height), album, fileName); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or OpenCVException or OpenCvSharpException)
            {
                log.Warning($"Photo '{fileName}' could not be saved to album '{album}': {e.Message}");
                notices.Tell($"The photo could not be saved: {e.Message}");
                return null;
            }
        });
    }

    /// <summary>Writes JPEG bytes under a free name in <paramref name="album"/> and returns the file's path.</summary>
    public string Store(ReadOnlySpan<byte> jpeg, string album, string fileName)
    {
        var cleanAlbum = SafeName.Clean(album, "");
        var folder = cleanAlbum.Length == 0 ? Folder : Path.Combine(Folder, cleanAlbum);
        Directory.CreateDirectory(folder);
        AtomicFile.RemoveLeftovers(folder, "*.jpg", DateTime.UtcNow - LeftoverAge);
        var stem = SafeName.Clean(StripJpegEnding(fileName), "image");
        var temp = file.WriteTemp(Path.Combine(folder, stem + ".jpg"), jpeg);
        try
        {
            for (int n = 1; ; n++)
            {
                var path = Path.Combine(folder, n == 1 ? $"{stem}.jpg" : $"{stem} ({n}).jpg");
                if (file.TryPublishNew(temp, path)) return path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.TryDelete(temp);
            throw;
        }
    }

    static string StripJpegEnding(string name)
    {
        foreach (var ending in (string[])[".jpg", ".jpeg"])
            if (name.EndsWith(ending, StringComparison.OrdinalIgnoreCase)) return name[..^ending.Length];
        return name;
    }

    static unsafe byte[] EncodeJpeg(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            using var source = Mat.FromPixelData(height, width, MatType.CV_8UC4, (IntPtr)data);
            using var bgr = new Mat();
            Cv2.CvtColor(source, bgr, ColorConversionCodes.RGBA2BGR);
            Cv2.ImEncode(".jpg", bgr, out var jpeg, new ImageEncodingParam(ImwriteFlags.JpegQuality, JpegQuality));
            return jpeg;
        }
    }
}
