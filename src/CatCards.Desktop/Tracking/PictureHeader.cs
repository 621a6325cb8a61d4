using System.Buffers.Binary;
using System.Text;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// The width and height a picture file claims in its header, read without decoding it, for every format the
/// image library decodes that a card photo may come in (PNG, JPEG, BMP in both its forms, GIF, WebP, TIFF, the
/// PNM family and Sun raster), so that a small file claiming a huge picture is refused before it takes gigabytes of memory.
/// </summary>
public static class PictureHeader
{
    /// <summary>The size the file claims, or null for a format this reader does not know, which is then not decoded.</summary>
    public static (long Width, long Height)? Size(ReadOnlySpan<byte> b)
    {
        if (b.Length >= 24 && b.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G']) && b[12..16].SequenceEqual("IHDR"u8))
            return (BinaryPrimitives.ReadUInt32BigEndian(b[16..]), BinaryPrimitives.ReadUInt32BigEndian(b[20..]));
        if (b.Length >= 26 && b.StartsWith("BM"u8)) return Bmp(b);
        if (b.Length >= 10 && b.StartsWith("GIF8"u8))
            return (BinaryPrimitives.ReadUInt16LittleEndian(b[6..]), BinaryPrimitives.ReadUInt16LittleEndian(b[8..]));
        if (b.Length >= 30 && b.StartsWith("RIFF"u8) && b[8..12].SequenceEqual("WEBP"u8)) return WebP(b);
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8) return Jpeg(b);
        if (b.Length >= 8 && (b.StartsWith("II*\0"u8) || b.StartsWith("MM\0*"u8))) return Tiff(b);
        if (b.Length >= 3 && b[0] == 'P' && b[1] is (byte)'1' or (byte)'2' or (byte)'3' or (byte)'4' or (byte)'5' or (byte)'6' or (byte)'F' or (byte)'f') return Pnm(b);
        if (b.Length >= 3 && b.StartsWith("P7\n"u8)) return Pam(b);
        if (b.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(b) == 0x59A66A95)
            return (BinaryPrimitives.ReadUInt32BigEndian(b[4..]), BinaryPrimitives.ReadUInt32BigEndian(b[8..]));
        return null;
    }

    // The old OS/2 header (12 bytes) gives 16-bit sizes; every later one 32-bit sizes, the height negative for top-down rows.
    static (long, long)? Bmp(ReadOnlySpan<byte> b)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(b[14..]) == 12)
            return (BinaryPrimitives.ReadUInt16LittleEndian(b[18..]), BinaryPrimitives.ReadUInt16LittleEndian(b[20..]));
        return (Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(b[18..])), Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(b[22..])));
    }

    static (long, long)? WebP(ReadOnlySpan<byte> b)
    {
        var chunk = b[12..16];
        if (chunk.SequenceEqual("VP8X"u8)) return (1 + (b[24] | b[25] << 8 | b[26] << 16), 1 + (b[27] | b[28] << 8 | b[29] << 16));
        if (chunk.SequenceEqual("VP8L"u8))
        {
            uint bits = BinaryPrimitives.ReadUInt32LittleEndian(b[21..]);
            return (1 + (bits & 0x3FFF), 1 + ((bits >> 14) & 0x3FFF));
        }
        if (chunk.SequenceEqual("VP8 "u8))
            return (BinaryPrimitives.ReadUInt16LittleEndian(b[26..]) & 0x3FFF, BinaryPrimitives.ReadUInt16LittleEndian(b[28..]) & 0x3FFF);
        return null;
    }

    // Walks the segments, however large, up to the first start-of-frame marker, which holds the height and width.
    static (long, long)? Jpeg(ReadOnlySpan<byte> b)
    {
        int at = 2;
        while (at + 9 <= b.Length)
        {
            if (b[at] != 0xFF) return null;
            byte marker = b[at + 1];
            if (marker == 0xFF) { at++; continue; }
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (startOfFrame) return (BinaryPrimitives.ReadUInt16BigEndian(b[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(b[(at + 5)..]));
            at += 2 + BinaryPrimitives.ReadUInt16BigEndian(b[(at + 2)..]);
        }
        return null;
    }

    // The first directory's image width (tag 256) and length (257), each a short or a long, in the file's byte order.
    static (long, long)? Tiff(ReadOnlySpan<byte> b)
    {
        bool little = b[0] == 'I';
        long directory = U32(b, 4, little);
        if (directory + 2 > b.Length) return null;
        int entries = U16(b, (int)directory, little);
        long width = -1, height = -1;
        for (int i = 0; i < entries && directory + 2 + (i + 1) * 12 <= b.Length; i++)
        {
            int entry = (int)directory + 2 + i * 12;
            int tag = U16(b, entry, little), type = U16(b, entry + 2, little);
            long value = type == 3 ? U16(b, entry + 8, little) : type == 4 ? U32(b, entry + 8, little) : -1;
            if (tag == 256) width = value;
            if (tag == 257) height = value;
        }
        return width >= 0 && height >= 0 ? (width, height) : null;
    }

    static uint U32(ReadOnlySpan<byte> b, int at, bool little) =>
        little ? BinaryPrimitives.ReadUInt32LittleEndian(b[at..]) : BinaryPrimitives.ReadUInt32BigEndian(b[at..]);

    static int U16(ReadOnlySpan<byte> b, int at, bool little) =>
        little ? BinaryPrimitives.ReadUInt16LittleEndian(b[at..]) : BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    // "P1" to "P6" and the float maps "PF"/"Pf": the width and height are the first two numbers after the magic word, with comments skipped.
    static (long, long)? Pnm(ReadOnlySpan<byte> b)
    {
        int at = 2;
        long width = PnmNumber(b, ref at), height = PnmNumber(b, ref at);
        return width >= 0 && height >= 0 ? (width, height) : null;
    }

    static long PnmNumber(ReadOnlySpan<byte> b, ref int at)
    {
        while (at < b.Length && (char.IsWhiteSpace((char)b[at]) || b[at] == '#'))
            if (b[at] == '#') while (at < b.Length && b[at] != '\n') at++;
            else at++;
        long number = -1;
        for (; at < b.Length && b[at] is >= (byte)'0' and <= (byte)'9' && number < int.MaxValue; at++) number = Math.Max(number, 0) * 10 + (b[at] - '0');
        return number;
    }

    // "P7" names its WIDTH and HEIGHT on lines of their own before ENDHDR.
    static (long, long)? Pam(ReadOnlySpan<byte> b)
    {
        long width = -1, height = -1;
        foreach (var line in Encoding.ASCII.GetString(b[..Math.Min(b.Length, 4096)]).Split('\n'))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["ENDHDR"]) break;
            if (words is ["WIDTH", var w] && long.TryParse(w, out var wv)) width = wv;
            if (words is ["HEIGHT", var h] && long.TryParse(h, out var hv)) height = hv;
        }
        return width >= 0 && height >= 0 ? (width, height) : null;
    }
}
