using System.Security.Cryptography;
using System.Text;
using CatCards.Desktop.Cards;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Keeps each card's features in a file of the cache folder, keyed by a hash of the art, so start-up skips
/// the extraction. A changed art rebuilds quietly; a damaged file is reported and rebuilt.
/// </summary>
internal sealed class FeatureCache(string directory, Action<string> warn)
{
    private static readonly byte[] Magic = "CCF1"u8.ToArray();
    private const int DescriptorBytes = 32;

    /// <summary>The cached features of the card, or freshly extracted ones written back to the cache.</summary>
    public CardFeatures Load(string id, Mat art)
    {
        string path = Path.Combine(directory, CardFileName.For(id, ".features"));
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

    private void TryWrite(string path, byte[] artHash, CardFeatures features)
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

    private static byte[] Serialise(byte[] artHash, CardFeatures features)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, true))
        {
            writer.Write(Magic);
            writer.Write(artHash);
            writer.Write(features.Points.Length);
            foreach (var p in features.Points)
            {
                writer.Write(p.X);
                writer.Write(p.Y);
            }
            var descriptors = new byte[features.Points.Length * DescriptorBytes];
            if (descriptors.Length > 0) features.Descriptors.AsSpan<byte>().CopyTo(descriptors);
            writer.Write(descriptors);
        }
        stream.Write(SHA256.HashData(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    // Null when the file belongs to other art; throws InvalidDataException when it is damaged.
    private static CardFeatures? Read(byte[] bytes, byte[] artHash)
    {
        int body = bytes.Length - 32;
        if (body < Magic.Length + 36 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new InvalidDataException("not a feature file");
        if (!SHA256.HashData(bytes.AsSpan(0, body)).AsSpan().SequenceEqual(bytes.AsSpan(body)))
            throw new InvalidDataException("checksum mismatch");
        if (!bytes.AsSpan(Magic.Length, 32).SequenceEqual(artHash))
            return null;

        using var reader = new BinaryReader(new MemoryStream(bytes, 0, body));
        reader.ReadBytes(Magic.Length + 32);
        int count = reader.ReadInt32();
        if (count < 0 || Magic.Length + 36 + count * (8L + DescriptorBytes) != body)
            throw new InvalidDataException("wrong length");
        var points = new Point2f[count];
        for (int i = 0; i < count; i++)
            points[i] = new Point2f(reader.ReadSingle(), reader.ReadSingle());
        var descriptors = new Mat(count, DescriptorBytes, MatType.CV_8UC1);
        if (count > 0) reader.ReadBytes(count * DescriptorBytes).CopyTo(descriptors.AsSpan<byte>());
        return new CardFeatures(points, descriptors);
    }

    private static byte[] HashArt(Mat art)
    {
        using var copy = art.IsContinuous() ? null : art.Clone();
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes($"{CardFeatures.Version}:{art.Width}x{art.Height}:{art.Type()}"));
        sha.AppendData((copy ?? art).AsSpan<byte>());
        return sha.GetHashAndReset();
    }
}
