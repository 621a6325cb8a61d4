/*
 * Runs the whole program and checks what a caller sees: the exit status, the output and the files
 * written. Status 2 stands for a wrong command line or script, found before the data folder is
 * made; status 1 for a run that started and then failed; status 0 for success. Each test works in
 * its own TempFolder, with the script written there first and named by a relative path. Tests that
 * need a display are marked WindowFact or WindowTheory.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CatCards.Desktop.Tests.Stories;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

public class ProgramRunTests
{
    /// <summary>
    /// The eight bytes every PNG file begins with, so the format is checked by content and not by
    /// the file's extension.
    /// </summary>
    static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [Theory]
    [InlineData("--bogus", null, "unknown option '--bogus'")]
    [InlineData("--script s.txt --camera phone", "wait 1\n", "'phone' is not a camera")]
    [InlineData("--script s.txt", "wait 1\n\nclik Canvas/Start\n", "s.txt: line 3: unknown verb 'clik'")]
    [InlineData("--script s.txt", "wait soon\n", "line 1: 'soon' is not a finite number")]
    [InlineData("--script s.txt", "wait 1\nwait until flying Canvas 5\n", "line 2: unknown expectation 'flying'")]
    [InlineData("--script s.txt", "wait until tracked Q9 5\n", "line 1: there is no card 'Q9' in the deck")]
    [InlineData("--script s.txt", "wait until scene 1 soon\n", "line 1: 'soon' is not a finite number")]
    [InlineData("--script missing.txt", null, "missing.txt: the script cannot be read")]
    public void A_wrong_command_line_or_script_ends_with_status_2_before_anything_opens(string args, string? script, string message)
    {
        using var work = new TempFolder();
        if (script != null) File.WriteAllText(work["s.txt"], script);

        var (exitCode, output) = CatCardsProgram.Run(work, window: false, args.Split(' '));

        Assert.True(exitCode == 2, output);
        Assert.Contains(message, output);
        // Making the data folder is a lasting trace of a start, so its absence shows that the
        // check came first.
        Assert.False(Directory.Exists(work["home"]), "the data folder was made before the command line was checked");
    }

    [Fact]
    public void Help_lists_the_options_and_ends_with_status_0()
    {
        using var work = new TempFolder();

        var (exitCode, output) = CatCardsProgram.Run(work, window: false, "--help");

        Assert.Equal(0, exitCode);
        Assert.Contains("--script FILE", output);
        // A script verb in the help shows that the verbs are listed along with the options.
        Assert.Contains("expect visible", output);
    }

    [WindowFact]
    public void A_script_runs_in_the_real_window_and_saves_what_was_drawn_as_png()
    {
        using var work = new TempFolder();
        // The order matters for the frame count below: the report after 1 s closes the first
        // count, and the 0.5 s that follow fall into the second.
        File.WriteAllText(work["smoke.txt"], "expect scene 0\nwait 1\nreport frames\nwait 0.5\nscreenshot shots/menu.png\n");

        var (exitCode, output) = CatCardsProgram.Run(work, window: true, "--script", "smoke.txt", "--fixed-step");

        Assert.True(exitCode == 0, output);
        var png = File.ReadAllBytes(work["shots/menu.png"]);
        Assert.Equal(PngSignature, png[..8]);
        using var picture = Cv2.ImDecode(png, ImreadModes.Color);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Cv2.MeanStdDev(picture, out _, out var spread);
        // The spread is the standard deviation of each channel. A window of one colour gives 0 in
        // all three, whatever the colour.
        Assert.True(spread.Val0 + spread.Val1 + spread.Val2 > 0, "the menu was drawn as one flat colour");
        // The scene's frame reports, which the frame-rate figures are read from: the one the script asked for, then
        // the scene's end, counting only the half second since.
        var reports = Regex.Matches(CatCardsProgram.Log(work), @"Scene 0: ran (\d+) frames in [\d.]+ s: [\d.]+ frames a second; main thread a frame: step [\d.]+ ms, .*UiPass [\d.]+ ms, present [\d.]+ ms; CPU a frame: all threads ([\d.]+) ms, main thread ([\d.]+) ms, rasteriser [\d.]+ ms, tracker [\d.]+ ms, thread pool [\d.]+ ms; 3D scale [\d.]+; drawn \d+ frames\.");
        Assert.Equal(2, reports.Count);
        // Half a second at 60 frames a second is 30 frames; the range leaves 5 to either side. A
        // count that had not started over would be near 90.
        Assert.InRange(int.Parse(reports[1].Groups[1].Value, CultureInfo.InvariantCulture), 25, 35);
        // Every thread's CPU includes the main thread's, which drew something.
        double all = double.Parse(reports[1].Groups[2].Value, CultureInfo.InvariantCulture), main = double.Parse(reports[1].Groups[3].Value, CultureInfo.InvariantCulture);
        // Group 2 of the pattern is the CPU time of all threads and group 3 that of the main
        // thread.
        Assert.True(main > 0 && all >= main, $"CPU a frame: all threads {all} ms, main thread {main} ms");
    }

    [WindowFact]
    public void The_window_opens_at_the_size_asked_for()
    {
        using var work = new TempFolder();
        File.WriteAllText(work["shot.txt"], "wait 0.2\nscreenshot shots/menu.png\n");

        // 800x450 differs from the 1280x720 that the test above gets without the option, so an
        // ignored --size would show.
        var (exitCode, output) = CatCardsProgram.Run(work, window: true, "--script", "shot.txt", "--fixed-step", "--size", "800x450");

        Assert.True(exitCode == 0, output);
        using var picture = Cv2.ImRead(work["shots/menu.png"]);
        Assert.Equal((800, 450), (picture.Width, picture.Height));
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_saved_fails_the_run_with_status_1()
    {
        using var work = new TempFolder();
        // A file already named "shots" keeps a folder of that name from being made, so the
        // screenshot has nowhere to go.
        File.WriteAllText(work["shots"], "a file where the folder should be");
        File.WriteAllText(work["shot.txt"], "wait 0.2\nscreenshot shots/menu.png\nwait 0.2\n");

        var (exitCode, output) = CatCardsProgram.Run(work, window: true, "--script", "shot.txt", "--fixed-step");

        Assert.True(exitCode == 1, output);
        Assert.Contains("Screenshot 'shots/menu.png' could not be saved", output);
    }

    /// <summary>
    /// The first script fails at once, the second only when its 0.5 s are up, and its message then
    /// names that limit. The wait of 30 s behind them means the script is not yet at its end when
    /// the check fails.
    /// </summary>
    [WindowTheory]
    [InlineData("wait 0.1\nexpect scene 1\nwait 30\n", "line 2: expect scene 1\n  expected: scene 1\n")]
    [InlineData("wait until scene 1 0.5\nwait 30\n", "line 1: wait until scene 1 0.5\n  expected: scene 1 within 0.5 s\n")]
    public void A_failed_expectation_in_the_window_ends_with_status_1_and_says_what_was_found(string script, string failure)
    {
        using var work = new TempFolder();
        File.WriteAllText(work["fail.txt"], script);

        var (exitCode, output) = CatCardsProgram.Run(work, window: true, "--script", "fail.txt", "--fixed-step");

        Assert.True(exitCode == 1, output);
        // The failure text ends in a line break, so the "found" line must follow directly after
        // the "expected" one.
        Assert.Contains(failure + "  found:    scene 0", output);
    }
}
