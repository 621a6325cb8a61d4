using System.IO.Hashing;
using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// The bytes of a cached mesh: a magic word, the hash of the key it was built for, the counts, positions, normals,
/// colours and indices, and a checksum of all that, so a damaged or foreign file is told apart from a good one.
/// </summary>
public static class MeshFile
{
    static readonly byte[] Magic = "CCM2"u8.ToArray();

    /// <summary>Bytes of the key's hash and of the checksum: a fast hash, as they guard against torn writes, not tampering.</summary>
    public const int HashBytes = 16;

    /// <summary>Bytes of the header: the magic word, the key's hash and the three counts.</summary>
    public const int HeaderBytes = 4 + HashBytes + 12;

    /// <summary>The length of the whole file whose first <see cref="HeaderBytes"/> bytes are <paramref name="header"/>; -1 when its counts are impossible.</summary>
    public static long Length(byte[] header)
    {
        var counts = header.AsSpan(Magic.Length + HashBytes);
        int vertices = BitConverter.ToInt32(counts), colours = BitConverter.ToInt32(counts[4..]), indices = BitConverter.ToInt32(counts[8..]);
        if (vertices < 0 || colours < 0 || indices < 0) return -1;
        return HeaderBytes + vertices * 24L + colours * 16L + indices * 2L + HashBytes;
    }

    /// <summary>The bytes of <paramref name="mesh"/> built for the key hashed as <paramref name="keyHash"/>.</summary>
    public static byte[] Write(MeshGeometry mesh, byte[] keyHash)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, true))
        {
            writer.Write(Magic);
            writer.Write(keyHash);
            writer.Write(mesh.Positions.Count);
            writer.Write(mesh.Colors.Count);
            writer.Write(mesh.Indices.Count);
            foreach (var p in mesh.Positions) WriteVector(writer, p);
            foreach (var n in mesh.Normals) WriteVector(writer, n);
            foreach (var c in mesh.Colors) WriteVector(writer, c.ToVector());
            foreach (var i in mesh.Indices) writer.Write(i);
        }
        stream.Write(XxHash128.Hash(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    /// <summary>The mesh in <paramref name="bytes"/>; null when it was built for another key; throws InvalidDataException when damaged.</summary>
    public static MeshGeometry? Read(byte[] bytes, byte[] keyHash)
    {
        int body = bytes.Length - HashBytes;
        const int header = HeaderBytes;
        if (body < header || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new InvalidDataException("not a mesh file");
        if (!XxHash128.Hash(bytes.AsSpan(0, body)).AsSpan().SequenceEqual(bytes.AsSpan(body)))
            throw new InvalidDataException("checksum mismatch");
        if (!bytes.AsSpan(Magic.Length, HashBytes).SequenceEqual(keyHash)) return null;

        using var reader = new BinaryReader(new MemoryStream(bytes, header, body - header));
        var counts = bytes.AsSpan(Magic.Length + HashBytes);
        int vertices = BitConverter.ToInt32(counts), colours = BitConverter.ToInt32(counts[4..]), indices = BitConverter.ToInt32(counts[8..]);
        if (vertices < 0 || colours < 0 || indices < 0 || header + vertices * 24L + colours * 16L + indices * 2L != body)
            throw new InvalidDataException("wrong length");
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var colors = new Color[colours];
        var triangles = new ushort[indices];
        for (int i = 0; i < vertices; i++) positions[i] = ReadVector3(reader);
        for (int i = 0; i < vertices; i++) normals[i] = ReadVector3(reader);
        for (int i = 0; i < colours; i++) colors[i] = new Color(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        for (int i = 0; i < indices; i++) triangles[i] = reader.ReadUInt16();
        try
        {
            return MeshGeometry.From(positions, normals, colors, triangles);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    static void WriteVector(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    static void WriteVector(BinaryWriter writer, Vector4 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
        writer.Write(v.W);
    }

    static Vector3 ReadVector3(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
