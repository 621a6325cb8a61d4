using System.Text;

namespace CatCards.Desktop.Storage;

// Turns a name that came from outside into one path segment that stays inside its folder.
static class SafeName
{
    const int MaxLength = 120;

    public static string Clean(string? name, string fallback)
    {
        var sb = new StringBuilder();
        foreach (char ch in name ?? "")
            sb.Append(char.IsControl(ch) || ch is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|' ? '_' : ch);
        // Leading dots would hide the file or climb out of the folder ("..").
        var clean = sb.ToString().Trim().TrimStart('.').Trim();
        if (clean.Length > MaxLength) clean = clean[..MaxLength].TrimEnd();
        return clean.Length == 0 ? fallback : clean;
    }
}
