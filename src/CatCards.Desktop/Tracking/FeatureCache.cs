using System.IO.Hashing;
using System.Text;
using CatCards.Desktop.Cards;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Keeps each card's features in a file of the cache folder, keyed by a hash of the art, so start-up skips
/// the extraction. A changed art or a file of an older format rebuilds quietly; a damaged file is reported and
/// rebuilt. The hashes guard against torn writes and stale art, not against tampering, so a fast one serves.
/// </summary>
sealed class FeatureCache(string directory, Action<string> warn)
{
    // The last byte is the format's version.
    static readonly byte[] Magic = "CCF2"u8.ToArray();
    const int DescriptorBytes = CardFeatures.DescriptorBytes;
    const int HashBytes = 16;
    // Magic, art hash, point count and frontal row count.
    const int Header = 4 + HashBytes + 4 + 4;

    /// <summary>True when the folder holds a file of the current format for the card, of whatever art.</summary>
    public static bool Holds(string directory, string id)
    {
        try
        {
            using var file = File.OpenRead(PathOf(directory, id));
            Span<byte> magic = stackalloc byte[4];
            return file.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) == magic.Length && magic.SequenceEqual(Magic);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static string PathOf(string directory, string id) => Path.Combine(directory, CardFileName.For(id, ".features"));

    /// <summary>The cached features of the card, or freshly extracted ones written back to the cache.</summary>
    public CardFeatures Load(string id, Mat art)
    {
        string path = PathOf(directory, id);
        byte[] artHash = HashArt(art);
        if (File.Exists(path))
        {
            try
            {
                var cached = Read(File.ReadAllBytes(path), artHash);
                if (cached != null) return cached;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                warn($"Tracker cache {path} is damaged ({e.Message}); rebuilding it.");
            }
        }
        var features = CardFeatures.Extract(art);
        TryWrite(path, artHash, features);
        return features;
    }

    void TryWrite(string path, byte[] artHash, CardFeatures features)
    {
        try
        {
            Directory.CreateDirectory(directory);
            string temp = path + ".tmp";
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                file.Write(Serialise(artHash, features));
                file.Flush(true);
            }
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Could not write tracker cache {path}: {e.Message}");
        }
    }

    static byte[] Serialise(byte[] artHash, CardFeatures features)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, true))
        {
            writer.Write(Magic);
            writer.Write(artHash);
            writer.Write(features.Points.Length);
            writer.Write(features.FrontalRows);
            foreach (var p in features.Points)
            {
                writer.Write(p.X);
                writer.Write(p.Y);
            }
            var descriptors = new byte[features.Points.Length * DescriptorBytes];
            if (descriptors.Length > 0) features.Descriptors.AsSpan<byte>().CopyTo(descriptors);
            writer.Write(descriptors);
        }
        stream.Write(XxHash128.Hash(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    // Null when the file belongs to other art or is of an older format; throws InvalidDataException when it is damaged.
    static CardFeatures? Read(byte[] bytes, byte[] artHash)
    {
        int body = bytes.Length - HashBytes;
        if (OfOlderFormat(bytes)) return null;
        if (body < Header || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new InvalidDataException("not a feature file");
        if (!XxHash128.Hash(bytes.AsSpan(0, body)).AsSpan().SequenceEqual(bytes.AsSpan(body)))
            throw new InvalidDataException("checksum mismatch");
        if (!bytes.AsSpan(Magic.Length, HashBytes).SequenceEqual(artHash))
            return null;

        using var reader = new BinaryReader(new MemoryStream(bytes, 0, body));
        reader.ReadBytes(Magic.Length + HashBytes);
        int count = reader.ReadInt32(), frontal = reader.ReadInt32();
        if (count < 0 || frontal < 0 || frontal > count || Header + count * (8L + DescriptorBytes) != body)
            throw new InvalidDataException("wrong length");
        var points = new Point2f[count];
        for (int i = 0; i < count; i++)
            points[i] = new Point2f(reader.ReadSingle(), reader.ReadSingle());
        var descriptors = new Mat(count, DescriptorBytes, MatType.CV_8UC1);
        if (count > 0) reader.ReadBytes(count * DescriptorBytes).CopyTo(descriptors.AsSpan<byte>());
        return new CardFeatures(points, descriptors, frontal);
    }

    // The magic word of an earlier version of this format: the same up to its last byte, a lower version.
    static bool OfOlderFormat(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= Magic.Length && bytes[..(Magic.Length - 1)].SequenceEqual(Magic.AsSpan(..^1))
        && bytes[Magic.Length - 1] < Magic[^1];

    static byte[] HashArt(Mat art)
    {
        using var copy = art.IsContinuous() ? null : art.Clone();
        var hash = new XxHash128();
        hash.Append(Encoding.UTF8.GetBytes($"{CardFeatures.Version}:{art.Width}x{art.Height}:{art.Type()}"));
        hash.Append((copy ?? art).AsSpan<byte>());
        return hash.GetCurrentHash();
    }
}
