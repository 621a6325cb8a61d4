/*
 * Checks how the settings store opens when a link, device, pipe, oversized file or folder stands
 * at the path of settings.json. Make builds the odd entry, the store is opened on it, and the log
 * and folder show what became of it. Entries that can be set aside give way to a fresh regular
 * file at the next write, whereas a folder stays and the values live in memory only. A link to a
 * sound regular file is read as usual.
 */
using System.Diagnostics;
using CatCards.Desktop.Storage;
using CatCards.Engine.Hosting;

namespace CatCards.Desktop.Tests.Storage;

// What stands where settings.json should be: only a regular file under 1 MB is read, anything else is set aside
// (a folder is reported once), and the app starts at once with whatever it could keep.
public class SettingsFileKindsTests
{
    const string Sound = """{ "IsFirstPlay": 1, "model1": 3 }""";

    /// <summary>
    /// The first text selects a case in Make and must match it exactly; the second must occur in
    /// the single warning. The two device links differ in their reason: /dev/zero is refused as not
    /// regular, while /dev/null is reported as empty.
    /// </summary>
    public static TheoryData<string, string> Kinds => new()
    {
        { "symlink to /dev/zero", "it is not a regular file" },
        { "symlink to /dev/null", "it is empty" },
        { "named pipe", "it is not a regular file" },
        { "file of 1 MB and a byte", "it is larger than 1 MB" },
        { "dangling symlink", "it could not be opened" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_settings_file_that_is_not_a_small_regular_file_is_set_aside_and_the_store_starts_empty(string kind, string reason)
    {
        using var folder = new TempFolder();
        Make(kind, folder["settings.json"]);
        var log = new RecordingLog();

        // A start that hangs on the file fails the test instead of hanging it.
        using var store = await Task.Run(() => new FileSettingsStore(folder.Path, log)).WaitAsync(TimeSpan.FromSeconds(20));
        store.SetInt("model1", 4);
        store.Flush();

        Assert.Contains(reason, Assert.Single(log.Warnings));
        Assert.Contains(folder.Files(), f => f.StartsWith("settings.json.corrupt-"));
        // Spaces and line breaks are removed first, so the check does not depend on how the JSON
        // is laid out.
        Assert.Equal("""{"model1":4}""", File.ReadAllText(folder["settings.json"]).Replace(" ", "").Replace("\n", ""));
        // A null LinkTarget shows that the link itself was replaced; writing through it would have
        // left the link in place and changed its target.
        Assert.Null(new FileInfo(folder["settings.json"]).LinkTarget);
    }

    [Fact]
    public void A_symlink_to_a_regular_file_is_read_like_the_file()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["kept.json"], Sound);
        File.CreateSymbolicLink(folder["settings.json"], folder["kept.json"]);
        var log = new RecordingLog();

        using var store = new FileSettingsStore(folder.Path, log);

        Assert.Equal((1, 3), (store.GetInt("IsFirstPlay"), store.GetInt("model1")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_once_and_values_last_for_the_run()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["settings.json"]);
        var log = new RecordingLog();

        using var store = new FileSettingsStore(folder.Path, log);
        for (int i = 1; i <= 3; i++) store.SetInt($"model{i}", i);
        // Opening on the folder has already given a warning, so neither the three values nor this
        // flush may add another.
        store.Flush();

        Assert.Equal(3, store.GetInt("model3"));
        Assert.Contains("is a folder", Assert.Single(log.Warnings));
        Assert.Empty(folder.Files());
        Assert.Empty(Directory.GetFileSystemEntries(folder["settings.json"]));
    }

    static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "symlink to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "symlink to /dev/null": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "dangling symlink": File.CreateSymbolicLink(path, path + ".gone"); break;
            // One brace, MaxBytes - 1 spaces and one brace make MaxBytes + 1 bytes. The content is
            // valid JSON, so only its size can be the reason for refusing it.
            case "file of 1 MB and a byte": File.WriteAllText(path, "{" + new string(' ', FileSettingsStore.MaxBytes - 1) + "}"); break;
            case "named pipe":
                // The wait ensures that the pipe exists before the store opens. Opening a pipe for
                // reading normally blocks until a writer comes, which is the hang the time limit
                // guards against.
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
        }
    }
}
