/*
 * Checks the lock that keeps a data folder to one copy of the app, first on DataFolderLock itself
 * and then through the running program. In the program tests the test holds the lock and so plays
 * the part of the copy already running. A start that is refused, for the lock or for want of a
 * display, must give one line of explanation, status 1 and no change on disk. The last class
 * covers what happens when something other than a plain file is in the lock file's place.
 */
using CatCards.Desktop.Storage;

namespace CatCards.Desktop.Tests.Hosting;

// One copy of the app to a data folder, and a clear word where the app cannot run at all.
public class SingleCopyTests
{
    const string Progress = """{ "IsFirstPlay": 1, "model1": 3, "model2": 5 }""";

    [Fact]
    public void The_data_folder_lock_is_held_by_one_taker_at_a_time_and_free_again_once_let_go()
    {
        using var folder = new TempFolder();

        using (var first = DataFolderLock.TryTake(folder.Path))
        {
            Assert.NotNull(first);
            // A second taker gets null at once instead of waiting, even within the same process.
            // Leaving the block disposes the lock and frees it for the next taker.
            Assert.Null(DataFolderLock.TryTake(folder.Path));
        }

        using var again = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(again);
    }

    [WindowFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_1_without_writing_anything()
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        File.WriteAllText(work["home/settings.json"], Progress);
        File.WriteAllText(work["play.txt"], "wait 0.5\nexpect setting model1 3\n");
        // Taken before the program starts and held until the test ends. It also creates the lock
        // file that the listing below expects.
        using var running = DataFolderLock.TryTake(work["home"]);

        var (code, output) = CatCardsProgram.Run(work, window: true, "--script", "play.txt", "--fixed-step");

        Assert.True(code == 1, output);
        // Single demands that this be the only line of output, with no further errors after it.
        Assert.Contains("CatCards is already running", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(Progress, File.ReadAllText(work["home/settings.json"]));
        // The lock file and the settings are all there is: the refused copy has not even left a
        // log.
        Assert.Equal([DataFolderLock.FileName, "settings.json"], Directory.GetFileSystemEntries(work["home"]).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("cards", "--list")]
    [InlineData("track", "missing.png")]
    public void The_commands_that_do_not_touch_progress_run_beside_a_running_copy(string verb, string arg)
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        using var running = DataFolderLock.TryTake(work["home"]);

        var (code, output) = CatCardsProgram.Run(work, window: false, verb, arg);

        Assert.DoesNotContain("already running", output);
        // Listing the cards succeeds, while tracking a missing picture fails on its own account
        // with the same status 1 a held lock would give. That is why the output is checked as
        // well.
        Assert.Equal(verb == "cards" ? 0 : 1, code);
    }

    [Fact]
    public void Without_a_display_the_app_says_it_needs_one_and_how_to_run_headless_and_exits_1()
    {
        using var work = new TempFolder();

        var (code, output) = CatCardsProgram.Run(work, window: false);

        Assert.True(code == 1, output);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("graphical session", line);
        Assert.Contains("xvfb-run", line);
        // The display has to be checked before the data folder is made, or a failed start would
        // leave one behind.
        Assert.False(Directory.Exists(work["home"]), "the data folder was made though the app could not run");
    }
}

// What stands in the lock file's place is set aside, never followed, and the lock is taken.
public class DataFolderLockPlaceTests
{
    /// <summary>
    /// A link is the risky case: opening it would lock a file outside the folder, and opening a
    /// dangling one for creation would make a new file there.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("link to an outside file")]
    [InlineData("dangling link")]
    public void A_folder_or_a_link_where_the_lock_file_should_be_is_set_aside(string kind)
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        File.WriteAllText(outside["precious"], "keep me");
        var path = folder[DataFolderLock.FileName];
        if (kind == "folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, kind == "dangling link" ? outside["nothing"] : outside["precious"]);

        using (var taken = DataFolderLock.TryTake(folder.Path))
        {
            Assert.NotNull(taken);
            // The lock taken after the clearing must shut out a second taker just as an ordinary
            // one does.
            Assert.Null(DataFolderLock.TryTake(folder.Path));
        }

        Assert.Equal("keep me", File.ReadAllText(outside["precious"]));
        // No "nothing" beside "precious" means the dangling link was not followed to create its
        // target.
        Assert.Equal(["precious"], outside.Files());
        // LinkTarget is null for anything but a link, so the lock's place no longer holds one.
        Assert.Null(new FileInfo(path).LinkTarget);
        // What stood there is kept under a new name, once: the second, refused attempt sets
        // nothing more aside.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, DataFolderLock.FileName + ".corrupt-*"));
    }
}
