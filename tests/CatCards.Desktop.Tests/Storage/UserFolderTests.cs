/*
 * Checks how the data folder and the pictures folder are chosen from environment variables, the
 * user database and the user-dirs.dirs file. Env replaces the real environment with a lookup over
 * given pairs, so results do not depend on the variables of the machine. Resolve only works out a
 * path, while Create also makes the folders.
 */
using CatCards.Desktop.Storage;

namespace CatCards.Desktop.Tests.Storage;

public class UserFolderTests
{
    /// <summary>
    /// An absent name gives null, because the default tuple has a null Value. That differs from a
    /// variable set to an empty string.
    /// </summary>
    static Func<string, string?> Env(params (string Name, string Value)[] values) =>
        name => values.FirstOrDefault(v => v.Name == name).Value;

    /// <summary>
    /// The rows go down the order of preference: the app's own variable, then XDG_DATA_HOME with
    /// "catcards" added, then .local/share under HOME. In the last row an empty and a relative
    /// value are both passed over.
    /// </summary>
    public static TheoryData<string, string, string> DataFolders => new()
    {
        { "CATCARDS_HOME=/srv/cc;XDG_DATA_HOME=/x/data;HOME=/h", "/srv/cc", "own variable first" },
        { "XDG_DATA_HOME=/x/data;HOME=/h", "/x/data/catcards", "XDG data home" },
        { "HOME=/h", "/h/.local/share/catcards", "home fallback" },
        { "CATCARDS_HOME=;XDG_DATA_HOME=relative/data;HOME=/h", "/h/.local/share/catcards", "empty and relative values are ignored" },
    };

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void The_data_folder_follows_the_environment(string environment, string expected, string why)
    {
        // Splitting "CATCARDS_HOME=" at the equals sign gives an empty second part, so that
        // variable is set but empty. Values in the rows must not contain a semicolon or an equals
        // sign.
        var pairs = environment.Split(';').Select(p => p.Split('=')).Select(p => (p[0], p[1])).ToArray();
        Assert.True(expected == DataFolder.Resolve(Env(pairs)), why);
    }

    [Theory]
    [InlineData("relative")]
    [InlineData("")]
    public void Without_an_absolute_home_the_data_folder_is_in_the_accounts_home_from_the_user_database(string home)
    {
        // Fields in /etc/passwd are separated by colons, and the one at index 5 is the home
        // folder. First throws if the current user has no line there.
        var account = File.ReadLines("/etc/passwd").Select(l => l.Split(':')).First(f => f[0] == Environment.UserName)[5];

        Assert.Equal(Path.Combine(account, ".local", "share", "catcards"), DataFolder.Resolve(Env(("HOME", home))));
    }

    [Fact]
    public void Creating_the_data_folder_makes_the_missing_folders()
    {
        using var temp = new TempFolder();
        var folder = DataFolder.Create(Env(("XDG_DATA_HOME", temp["deep/data"])));
        Assert.Equal(temp["deep/data/catcards"], folder);
        Assert.True(Directory.Exists(folder));
    }

    public static TheoryData<string?, string, string> PictureSettings => new()
    {
        { null, "Pictures", "no user-dirs file" },
        { "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "Bilder", "relative to home" },
        { "# comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/My \\\"Photos\\\"\"\n", "My \"Photos\"", "escaped quotes among other entries" },
        { "XDG_PICTURES_DIR=\"/ABS/shots\"", "/ABS/shots", "an absolute path" },
        { "XDG_PICTURES_DIR=\"$HOME/\"", "Pictures", "set to home means turned off" },
        { "XDG_PICTURES_DIR=\"pics\"", "Pictures", "a relative path is not valid" },
    };

    [Theory]
    [MemberData(nameof(PictureSettings))]
    public void The_pictures_folder_comes_from_user_dirs_or_defaults_to_Pictures(string? userDirs, string expected, string why)
    {
        using var home = new TempFolder();
        if (userDirs != null)
        {
            Directory.CreateDirectory(home[".config"]);
            // The rows cannot know the temporary path, so /ABS is replaced by it here and again in
            // the expected value: "/ABS/shots" becomes "shots" inside the test's home, as an
            // absolute path.
            File.WriteAllText(home[".config/user-dirs.dirs"], userDirs.Replace("/ABS", home.Path));
        }
        var found = PicturesFolder.Resolve(Env(("HOME", home.Path)));
        // Path.Combine returns its second argument when that is absolute, so one expression serves
        // both "Bilder" under home and the full path of the /ABS row.
        Assert.True(Path.Combine(home.Path, expected.Replace("/ABS", home.Path)) == found, $"{why}: {found}");
    }

    [Fact]
    public void The_pictures_folder_reads_user_dirs_from_the_XDG_config_home_and_yields_to_its_own_variable()
    {
        using var home = new TempFolder();
        Directory.CreateDirectory(home["conf"]);
        File.WriteAllText(home["conf/user-dirs.dirs"], "XDG_PICTURES_DIR=\"$HOME/Fotos\"\n");

        // The file is found through XDG_CONFIG_HOME, but $HOME inside it still expands to HOME,
        // giving Fotos under home and not under conf.
        Assert.Equal(home["Fotos"], PicturesFolder.Resolve(Env(("HOME", home.Path), ("XDG_CONFIG_HOME", home["conf"]))));
        Assert.Equal(home["mine"], PicturesFolder.Resolve(Env(("HOME", home.Path), ("XDG_CONFIG_HOME", home["conf"]), ("CATCARDS_PICTURES", home["mine"]))));
    }
}
