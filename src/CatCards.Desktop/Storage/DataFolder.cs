namespace CatCards.Desktop.Storage;

/// <summary>
/// Where the app keeps its own files (settings, log): <c>$CATCARDS_HOME</c>, else <c>$XDG_DATA_HOME/catcards</c>,
/// else <c>~/.local/share/catcards</c>; on a system without the XDG folders (Windows, macOS), the platform's own
/// folder for application data.
/// </summary>
public static class DataFolder
{
    /// <summary>The data folder for the given environment, without creating it.</summary>
    public static string Resolve(Func<string, string?> environment)
    {
        if (UserFolders.Absolute(environment("CATCARDS_HOME")) is { } own) return own;
        if (!UserFolders.Xdg) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CatCards");
        if (UserFolders.Absolute(environment("XDG_DATA_HOME")) is { } data) return Path.Combine(data, "catcards");
        return Path.Combine(UserFolders.Home(environment), ".local", "share", "catcards");
    }

    /// <summary>Resolves the data folder and creates it if it does not exist yet.</summary>
    public static string Create(Func<string, string?> environment)
    {
        var folder = Resolve(environment);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
