/*
 * Calls CommandLine directly, with no process or window, and a StringWriter to catch what it
 * reports. A refusal is a null result plus a reason in the writer; a success is a LaunchOptions
 * value and an untouched writer. The usage text is checked apart, against a verb list the test
 * itself puts together.
 */
using CatCards.Desktop.Hosting;
using CatCards.Engine.Scripting;

namespace CatCards.Desktop.Tests.Hosting;

public class CommandLineTests
{
    /// <summary>
    /// Each row is split at single spaces, so no argument here can hold one. The size 319x180 is
    /// one pixel narrower than the 320x180 that the next test sees accepted.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--script", "--script needs a value")]
    [InlineData("--camera", "--camera needs a value")]
    [InlineData("--camera webcam", "'webcam' is not a camera")]
    [InlineData("--camera file:", "'file:' is not a camera")]
    [InlineData("--camera -1", "'-1' is not a camera")]
    [InlineData("--camera virtual --no-camera", "cannot be used together")]
    [InlineData("--script a.txt --fixed-step --script b.txt", "--script is given twice")]
    [InlineData("--size", "--size needs a value")]
    [InlineData("--size 1920", "'1920' is not a window size")]
    [InlineData("--size 1920x1080x2", "'1920x1080x2' is not a window size")]
    [InlineData("--size 319x180", "'319x180' is not a window size")]
    [InlineData("--size 1280x-720", "'1280x-720' is not a window size")]
    [InlineData("--size 9000x720", "'9000x720' is not a window size")]
    public void A_wrong_command_line_is_refused_with_the_reason(string args, string reason)
    {
        var error = new StringWriter();

        Assert.Null(CommandLine.Parse(args.Split(' '), error));
        Assert.Contains(reason, error.ToString());
        Assert.Contains("--help", error.ToString());
    }

    [Fact]
    public void Options_are_read_into_the_launch_options()
    {
        var error = new StringWriter();

        var options = CommandLine.Parse(["--script", "demo.txt", "--fixed-step", "--camera", "file:/tmp/desk.png"], error);

        // The records are compared whole, so an option that was not given must keep its default. A
        // camera number stays text: "2", not 2.
        Assert.Equal(new LaunchOptions { ScriptPath = "demo.txt", FixedStep = true, Camera = "file:/tmp/desk.png" }, options);
        Assert.Equal(new LaunchOptions { Camera = "2" }, CommandLine.Parse(["--camera", "2"], error));
        Assert.Equal(new LaunchOptions { NoCamera = true }, CommandLine.Parse(["--no-camera"], error));
        Assert.Equal(new LaunchOptions { Size = (1920, 1080) }, CommandLine.Parse(["--size", "1920x1080"], error));
        Assert.Equal(new LaunchOptions { Size = (320, 180) }, CommandLine.Parse(["--size", "320x180"], error));
        Assert.Equal(new LaunchOptions { ShowHelp = true }, CommandLine.Parse(["--help"], error));
        Assert.Equal(new LaunchOptions(), CommandLine.Parse([], error));
        // The same writer went through the parses above, so one stray message from any of them
        // fails here.
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void The_usage_lists_every_option_and_every_verb_given_to_it()
    {
        var verbs = CoreVerbs.All().Append(new ScriptVerb("card place", 1, 1, (_, _) => [])).ToList();

        var usage = CommandLine.Usage(verbs);

        foreach (var option in (string[])["--script FILE", "--fixed-step", "--camera", "--no-camera", "--size WxH", "--help"]) Assert.Contains(option, usage);
        // The two leading spaces and the line end make the verb stand alone on its line; a mention
        // inside a sentence does not count.
        foreach (var verb in verbs) Assert.Contains("  " + verb.Name + Environment.NewLine, usage);
    }
}
