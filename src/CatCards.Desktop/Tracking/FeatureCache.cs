using System.IO.Hashing;
using System.Text;
using CatCards.Desktop.Cards;
using CatCards.Desktop.Storage;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Keeps each card's features in a file of the cache folder, keyed by a hash of the art, so start-up skips
/// the extraction. A changed art or a file of an older format rebuilds quietly; a damaged file, or anything but a
/// regular file of the length its header gives, is reported and rebuilt (see <see cref="CacheFolder"/>). The hashes
/// guard against torn writes and stale art, not against tampering, so a fast one serves.
/// </summary>
sealed class FeatureCache(string directory, Action<string> warn)
{
    readonly CacheFolder cache = new(directory, warn);

    // The last byte is the format's version.
    static readonly byte[] Magic = "CCF3"u8.ToArray();
    const int DescriptorBytes = CardFeatures.DescriptorBytes;
    const int HashBytes = 16;
    // Magic, art hash, point count, frontal row count and steep row count.
    const int Header = 4 + HashBytes + 4 + 4 + 4;

    /// <summary>True when the folder holds a file of the current format for the card, of whatever art.</summary>
    public static bool Holds(string directory, string id)
    {
        try
        {
            return new CacheFolder(directory, _ => { }).Read(NameOf(id), Header, LengthOf) != null;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    static string NameOf(string id) => CardFileName.For(id, ".features");

    /// <summary>The cached features of the card, or freshly extracted ones written back to the cache.</summary>
    public CardFeatures Load(string id, Mat art)
    {
        string name = NameOf(id);
        byte[] artHash = HashArt(art);
        try
        {
            if (cache.Read(name, Header, LengthOf) is { } bytes && Read(bytes, artHash) is { } cached) return cached;
        }
        catch (InvalidDataException e)
        {
            warn($"Tracker cache {Path.Combine(directory, name)} is damaged ({e.Message}); rebuilding it.");
        }
        var features = CardFeatures.Extract(art);
        cache.Write(name, Serialise(artHash, features));
        return features;
    }

    // The whole file's length from its header; 0, reading as no file, for an older format, and -1 for no feature file at all.
    static long LengthOf(byte[] header)
    {
        if (OfOlderFormat(header)) return 0;
        if (!header.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return -1;
        int count = BitConverter.ToInt32(header, Magic.Length + HashBytes);
        return count < 0 ? -1 : Header + count * (8L + DescriptorBytes) + HashBytes;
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
            writer.Write(features.SteepRows);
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
        int count = reader.ReadInt32(), frontal = reader.ReadInt32(), steep = reader.ReadInt32();
        if (count < 0 || frontal < 0 || steep < 0 || (long)frontal + steep > count || Header + count * (8L + DescriptorBytes) != body)
            throw new InvalidDataException("wrong length");
        var points = new Point2f[count];
        for (int i = 0; i < count; i++)
            points[i] = new Point2f(reader.ReadSingle(), reader.ReadSingle());
        var descriptors = new Mat(count, DescriptorBytes, MatType.CV_8UC1);
        if (count > 0) reader.ReadBytes(count * DescriptorBytes).CopyTo(descriptors.AsSpan<byte>());
        return new CardFeatures(points, descriptors, frontal, steep);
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
