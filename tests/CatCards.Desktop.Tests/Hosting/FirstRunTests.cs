/*
 * Runs the app through scripts in a real window and judges it by its exit status, its output and
 * the files it leaves. The first test starts the app twice on one TempFolder, so the second run
 * reads the settings that the first one saved. The second test links the data folder to a small
 * disk that is full or read-only, and expects status 1 with the old settings intact even though
 * the script's own checks hold.
 */
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

// The app as a new user meets it, in the real window on a fresh data folder, and again after a restart.
public class FirstRunTests
{
    /// <summary>
    /// The first click on StartButton comes while the consent overlay is up and must lead nowhere:
    /// 2.5 s later the overlay is still there. Only after its own button is clicked does the same
    /// StartButton open SelectPanel. IsFirstOpenARPanel is expected to be 1 while the help is still
    /// open, before it is closed.
    /// </summary>
    const string FirstRun = """
        wait 1
        expect visible Canvas/StartPanel/YinSiPanel
        click Canvas/StartPanel/StartButton
        wait 2.5
        expect visible Canvas/StartPanel/YinSiPanel
        click Canvas/StartPanel/YinSiPanel/Button
        wait until hidden Canvas/StartPanel/YinSiPanel 10
        expect setting IsFirstPlay 1
        click Canvas/StartPanel/StartButton
        wait 1
        expect visible Canvas/SelectPanel
        click Canvas/SelectPanel/ARButton
        wait until visible Canvas/ARPanel/HelpPanel 10
        expect scene 1
        expect setting IsFirstOpenARPanel 1
        click Canvas/ARPanel/HelpPanel/BackPanel/CloseHelpButton
        wait 1
        click Canvas/ARPanel/BackButton
        wait until visible Canvas/SelectPanel 10
        expect scene 0
        expect hidden Canvas/StartPanel
        """;

    /// <summary>
    /// The overlay is looked for after the same 1 s at which the first run finds it, so its absence
    /// is not a matter of looking too early.
    /// </summary>
    const string SecondRun = """
        wait 1
        expect visible Canvas/StartPanel
        expect hidden Canvas/StartPanel/YinSiPanel
        wait 1.5
        screenshot shots/start.png
        click Canvas/StartPanel/StartButton
        wait 1
        expect visible Canvas/SelectPanel
        """;

    [WindowFact]
    public void Consent_given_on_the_first_run_is_remembered_and_the_overlay_stays_away_after_a_restart()
    {
        using var work = new TempFolder();
        File.WriteAllText(work["first.txt"], FirstRun);
        File.WriteAllText(work["second.txt"], SecondRun);

        var (first, firstOutput) = CatCardsProgram.Run(work, window: true, "--script", "first.txt", "--fixed-step");
        Assert.True(first == 0, firstOutput);
        var settings = File.ReadAllText(work["home/settings.json"]);
        Assert.Contains("\"IsFirstPlay\"", settings);

        var (second, secondOutput) = CatCardsProgram.Run(work, window: true, "--script", "second.txt", "--fixed-step");
        Assert.True(second == 0, secondOutput);
        using var shot = Cv2.ImRead(work["shots/start.png"]);
        Assert.False(shot.Empty());
        // Something set aside gets ".corrupt-" in its name, as the lock file's tests show. Two
        // ordinary runs must leave nothing of the kind.
        Assert.DoesNotContain(work.Files("home"), f => f.Contains(".corrupt-"));
    }
}

// The app on a data folder it cannot keep progress in: it runs, shows the progress it finds, and its exit status
// says the progress of the run was not kept.
public class UnkeptProgressRunTests
{
    const string Consent = """
        wait 1
        click Canvas/StartPanel/StartButton
        wait 2.5
        click Canvas/StartPanel/YinSiPanel/Button
        wait 1
        expect setting IsFirstPlay 1
        expect setting model1 3
        screenshot shots/notice.png
        """;

    [WindowFact]
    public void On_a_full_or_read_only_disk_the_app_runs_says_so_and_exits_1()
    {
        // The read-only disk is tried with and without a lock file, because without one the app
        // cannot create it there either.
        foreach (var (readOnly, withLock) in ((bool, bool)[])[(false, true), (true, true), (true, false)])
        {
            using var disk = SmallDisk.Mount("2m");
            // Where no disk can be mounted the test ends here and counts as passed.
            if (disk == null) return;
            using var work = new TempFolder();
            File.WriteAllText(disk["settings.json"], """{ "model1": 3 }""");
            // The settings and the lock file have to be written before the disk is filled or made
            // read-only below.
            if (withLock) File.WriteAllText(disk["catcards.lock"], "");
            // Only the data folder lands on the small disk. The script and the screenshot stay in
            // the work folder, which can still be written.
            File.CreateSymbolicLink(work["home"], disk.Path);
            File.WriteAllText(work["play.txt"], Consent);
            if (readOnly) disk.MakeReadOnly();
            else disk.Fill();

            var (code, output) = CatCardsProgram.Run(work, window: true, "--script", "play.txt", "--fixed-step");

            Assert.True(code == 1, output);
            // A lock that cannot be taken because of the disk must not be reported as a second
            // copy of the app.
            Assert.DoesNotContain("already running", output);
            Assert.Contains(readOnly ? "cannot be written" : "No space left on device", output);
            Assert.Equal("""{ "model1": 3 }""", File.ReadAllText(disk["settings.json"]));
            // The notice is a dark strip along the bottom, with white letters on it.
            using var shot = Cv2.ImRead(work["shots/notice.png"], ImreadModes.Grayscale);
            // The strip is 16 rows high and leaves out the last 4: in a picture 720 high it covers
            // rows 700 to 715. A plain dark strip fails on the lightest pixel, a plain white one
            // on the mean.
            using var strip = shot[new Rect(0, shot.Height - 20, shot.Width, 16)];
            Cv2.MinMaxLoc(strip, out _, out double lightest);
            Assert.True(Cv2.Mean(strip).Val0 < 60 && lightest > 200, $"{readOnly}: strip mean {Cv2.Mean(strip).Val0}, lightest {lightest}");
        }
    }
}
