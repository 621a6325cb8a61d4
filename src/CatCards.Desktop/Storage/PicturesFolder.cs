using System.Text;

namespace CatCards.Desktop.Storage;

/// <summary>
/// The user's pictures folder: <c>$CATCARDS_PICTURES</c>, else <c>XDG_PICTURES_DIR</c> from <c>user-dirs.dirs</c>
/// (in <c>$XDG_CONFIG_HOME</c>, else <c>~/.config</c>), else <c>~/Pictures</c>; on a system without the XDG folders
/// (Windows, macOS), the platform's own pictures folder.
/// </summary>
public static class PicturesFolder
{
    /// <summary>The pictures folder for the given environment, without creating it.</summary>
    public static string Resolve(Func<string, string?> environment)
    {
        if (UserFolders.Absolute(environment("CATCARDS_PICTURES")) is { } own) return own;
        if (!UserFolders.Xdg) return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        var home = UserFolders.Home(environment);
        var config = UserFolders.Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        var fromFile = ReadUserDirs(Path.Combine(config, "user-dirs.dirs"), home);
        return fromFile ?? Path.Combine(home, "Pictures");
    }

    static string? ReadUserDirs(string file, string home)
    {
        string[] lines;
        try { lines = File.ReadAllLines(file); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        string? found = null;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            const string prefix = "XDG_PICTURES_DIR=";
            if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
            found = Expand(Unquote(line[prefix.Length..]), home);
        }
        return found;
    }

    // Values are written as "$HOME/Some Dir" or "/absolute/path", with backslash escapes inside the quotes.
    static string Unquote(string value)
    {
        value = value.Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        var sb = new StringBuilder(value.Length);
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length) i++;
            sb.Append(value[i]);
        }
        return sb.ToString();
    }

    static string? Expand(string value, string home)
    {
        if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal)) value = home + value[5..];
        if (!Path.IsPathRooted(value)) return null;
        var full = Path.GetFullPath(value);
        // A pictures dir set to the home folder itself means the user turned it off.
        return Path.TrimEndingDirectorySeparator(full) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
    }
}
