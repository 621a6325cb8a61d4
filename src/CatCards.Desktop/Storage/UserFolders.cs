namespace CatCards.Desktop.Storage;

// Shared rules for folders named by environment variables.
static class UserFolders
{
    // Linux and the BSDs keep the user's folders by the XDG rules; elsewhere the platform names its own.
    public static bool Xdg { get; } = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    // The XDG rules ignore relative paths in these variables; so do we, and an empty value counts as unset.
    public static string? Absolute(string? value) =>
        string.IsNullOrWhiteSpace(value) || !Path.IsPathRooted(value) ? null : Path.GetFullPath(value);

    // Without a usable HOME, the account's own home: .NET's user profile folder would be HOME again, relative or not.
    public static string Home(Func<string, string?> environment) =>
        Absolute(environment("HOME")) ?? Absolute(Posix.AccountHome()) ?? Path.GetTempPath();
}
