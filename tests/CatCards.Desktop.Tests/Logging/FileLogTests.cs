/*
 * Checks where FileLog sends each line: to catcards.log in the given folder, with warnings and
 * errors repeated on the console, or to the console alone when there is no folder or the log
 * file's place is taken by a link. A StringWriter plays the console, and a fixed clock passed as a
 * delegate makes the time stamps exact. Each log is disposed before its file is read.
 */
using CatCards.Desktop.Logging;

namespace CatCards.Desktop.Tests.Logging;

public class FileLogTests
{
    [Fact]
    public void Each_line_goes_to_the_log_file_with_its_time_and_level_and_only_warnings_and_errors_to_the_console()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        using (var log = new FileLog(folder.Path, console, () => new DateTime(2026, 1, 2, 3, 4, 5, 678)))
        {
            log.Info("started");
            log.Warning("no sound device");
            log.Info("False");
            log.Error("a hook failed");
        }

        string[] expected =
        [
            "2026-01-02 03:04:05.678 info: started", "2026-01-02 03:04:05.678 warning: no sound device",
            "2026-01-02 03:04:05.678 info: False", "2026-01-02 03:04:05.678 error: a hook failed",
        ];
        Assert.Equal(expected, File.ReadAllLines(folder["catcards.log"]));
        // Entries 1 and 3 are the warning and the error; they reach the console in the same form
        // as in the file, time included.
        Assert.Equal([expected[1], expected[3]], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Without_a_log_file_every_line_goes_to_the_console()
    {
        var console = new StringWriter();
        using (var log = new FileLog(null, console, () => new DateTime(2026, 1, 2, 3, 4, 5, 678)))
        {
            log.Info("started");
            log.Warning("no sound device");
        }

        string[] expected = ["2026-01-02 03:04:05.678 info: started", "2026-01-02 03:04:05.678 warning: no sound device"];
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_later_run_adds_to_the_log_and_a_large_log_is_moved_aside_first()
    {
        using var folder = new TempFolder();
        // 2 << 20 is 2,097,152 characters of one byte each, which is enough for the log to count
        // as large when it is next opened.
        File.WriteAllText(folder["catcards.log"], new string('x', 2 << 20));
        using (var log = new FileLog(folder.Path, TextWriter.Null)) log.Info("first");
        using (var log = new FileLog(folder.Path, TextWriter.Null)) log.Info("second");

        // Two lines mean that the first run started a new file without the old text and that the
        // second run, finding a small log, added to it.
        Assert.Equal(2, File.ReadAllLines(folder["catcards.log"]).Length);
        Assert.Equal(2 << 20, new FileInfo(folder["catcards.log.1"]).Length);
    }

    [Fact]
    public void A_link_in_the_log_files_place_is_not_written_through()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        File.WriteAllText(outside["precious"], "keep me");
        File.CreateSymbolicLink(folder["catcards.log"], outside["precious"]);
        var console = new StringWriter();

        using (var log = new FileLog(folder.Path, console)) log.Info("started");

        Assert.Equal("keep me", File.ReadAllText(outside["precious"]));
        Assert.Contains("is a link", console.ToString());
        // Without the link, an info line would stay off the console; here it must appear there,
        // because no file takes it.
        Assert.Contains("started", console.ToString());
    }
}
