/*
 * Feeds ScriptFile.Load and CommandLine.Parse paths that are not plain small files and checks that
 * they answer with null and a reason. Plant makes the odd inputs for both tests.
 */
using CatCards.Desktop.Hosting;

namespace CatCards.Desktop.Tests.Hosting;

// A script or a camera file that is a pipe or an endless file is refused at once, before the window opens.
public class InputFileTests
{
    public static TheoryData<string> Odd => new() { "named pipe", "link to /dev/zero", "file of 2 MB" };

    static string Plant(TempFolder folder, string kind)
    {
        var path = folder["input"];
        if (kind == "named pipe") NamedPipe.Make(path);
        else if (kind == "link to /dev/zero") File.CreateSymbolicLink(path, "/dev/zero");
        else File.WriteAllText(path, string.Concat(Enumerable.Repeat("wait 1\n", 300_000)));
        return path;
    }

    [Theory]
    [MemberData(nameof(Odd))]
    public async Task A_script_that_is_not_a_small_regular_file_is_refused(string kind)
    {
        using var folder = new TempFolder();
        var path = Plant(folder, kind);
        var report = new StringWriter();

        // Reading a pipe nobody writes to, or /dev/zero to its end, would never finish. Loading on
        // another thread with a limit of 20 s turns such a hang into a failure.
        var script = await Task.Run(() => ScriptFile.Load(path, [], report)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(script);
        Assert.Contains(kind == "file of 2 MB" ? "larger than 1 MB" : "not a regular file", report.ToString());
    }

    /// <summary>
    /// A missing camera file passes at this stage; only a path that exists and is not a regular
    /// file is refused.
    /// </summary>
    [Theory]
    [InlineData("named pipe", false)]
    [InlineData("link to /dev/zero", false)]
    [InlineData("missing", true)]
    [InlineData("regular", true)]
    public void A_camera_file_is_taken_unless_it_is_there_and_not_a_regular_file(string kind, bool taken)
    {
        using var folder = new TempFolder();
        var path = kind is "missing" ? folder["none.mp4"] : kind is "regular" ? folder["clip.mp4"] : Plant(folder, kind);
        // Four bytes are no playable clip, yet they are enough here: parsing does not judge the
        // content.
        if (kind == "regular") File.WriteAllBytes(path, [0, 0, 0, 24]);
        var error = new StringWriter();

        var options = CommandLine.Parse(["--camera", "file:" + path], error);

        Assert.Equal(taken, options != null);
        if (!taken) Assert.Contains("is not a regular file", error.ToString());
    }
}
