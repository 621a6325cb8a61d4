using System.Text;

namespace CatCards.Desktop.Storage;

// Turns a name that came from outside into one path segment that stays inside its folder. File systems limit a
// name to 255 bytes, not characters, so the length is cut in UTF-8 bytes, leaving room for a " (n).jpg" ending and
// for the hidden temporary name a file is written under first.
static class SafeName
{
    public const int MaxBytes = 200;

    public static string Clean(string? name, string fallback)
    {
        var sb = new StringBuilder();
        foreach (char ch in name ?? "")
            sb.Append(char.IsControl(ch) || ch is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|' ? '_' : ch);
        // Leading dots would hide the file or climb out of the folder ("..").
        var clean = Cut(sb.ToString().Trim().TrimStart('.').Trim()).TrimEnd();
        return clean.Length == 0 ? fallback : clean;
    }

    // The longest start of the name, in whole characters, that fits in MaxBytes of UTF-8.
    static string Cut(string name)
    {
        if (Encoding.UTF8.GetByteCount(name) <= MaxBytes) return name;
        var sb = new StringBuilder();
        int bytes = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            bytes += rune.Utf8SequenceLength;
            if (bytes > MaxBytes) break;
            sb.Append(rune.ToString());
        }
        return sb.ToString();
    }
}
