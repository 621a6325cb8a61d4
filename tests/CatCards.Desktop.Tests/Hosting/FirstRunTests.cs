using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

// The app as a new user meets it, in the real window on a fresh data folder, and again after a restart.
public class FirstRunTests
{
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
        Assert.DoesNotContain(work.Files("home"), f => f.Contains(".corrupt-"));
    }
}
