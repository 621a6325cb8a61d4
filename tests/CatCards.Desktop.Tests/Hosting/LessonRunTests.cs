/*
 * Plays one lesson from start to close by a script and then compares pairs of screenshots, since
 * the script's own checks see the player's state but not whether its pictures move. Each pair is
 * taken 1 s apart, one while playing and one while paused. Change measures the difference between
 * the two, and the test holds it against a limit for each case.
 */
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

// A lesson watched in the real window, as a child would: the lesson card on the virtual desk, a tap on a screen,
// the pictures moving, a pause, a seek with a drag, and the card found again after closing.
public class LessonRunTests
{
    const string Player = "Canvas1/VideoPanel/BlackPanel";

    /// <summary>
    /// The waits are chained: the tap needs a tracked card, and the screenshots need a player that
    /// is really playing. TrackerRoot is inactive during the lesson and active again after closing,
    /// so the card has to be tracked anew at the end.
    /// </summary>
    const string Script = $"""
        wait 3
        click Canvas/StartPanel/StartButton
        wait 1.5
        click Canvas/SelectPanel/ARButton
        wait until scene 1 10
        card place V 960 560
        # Without a fixed step the tracker is built and runs on threads of its own: a busy machine takes longer.
        wait until tracked V 30
        tap TrackerRoot/V/Screen2
        wait until visible Canvas1/VideoPanel 10
        wait until playing {Player} 30
        expect inactive TrackerRoot
        screenshot shots/playing-1.png
        wait 1
        screenshot shots/playing-2.png
        click {Player}/PlayButton
        click {Player}/PauseButton
        wait until paused {Player} 10
        # A picture decoded before the pause may still be on its way to the screen.
        wait 0.5
        screenshot shots/paused-1.png
        wait 1
        screenshot shots/paused-2.png
        drag {Player}/Slider 1 15 0.4
        wait until playing {Player} 10
        expect slider {Player}/Slider 15 1
        click {Player}/CloseButton
        wait until hidden Canvas1/VideoPanel 10
        wait until active TrackerRoot 10
        wait until tracked V 30
        """;

    // How much the middle of the cinema's screen differs between two screenshots, 0 to 255.
    static double Change(TempFolder work, string a, string b)
    {
        using var first = Cv2.ImRead(work["shots/" + a]);
        using var second = Cv2.ImRead(work["shots/" + b]);
        // Integer shares of the picture, so the region follows the window's size: at 1280x720 it
        // starts at (400, 102) and is 480 by 257. It is cut from both shots, which therefore need
        // the same size.
        var middle = new Rect(first.Width * 5 / 16, first.Height / 7, first.Width * 6 / 16, first.Height * 5 / 14);
        using var diff = new Mat();
        Cv2.Absdiff(new Mat(first, middle), new Mat(second, middle), diff);
        // Val0 is the first channel alone, blue in OpenCV's order, averaged over the region.
        return Cv2.Mean(diff).Val0;
    }

    [WindowFact]
    public void A_lesson_plays_pauses_seeks_and_closes_and_the_tracker_finds_the_card_again()
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        File.WriteAllText(work["home/settings.json"], """{ "IsFirstPlay": 1, "IsFirstOpenARPanel": 1 }""");
        File.WriteAllText(work["lesson.txt"], Script);

        var (exit, output) = CatCardsProgram.Run(work, window: true, "--script", "lesson.txt");

        Assert.True(exit == 0, output);
        // An average change between 0.5 and 2 satisfies neither check, so noise cannot pass for
        // motion nor slow motion for a pause.
        Assert.True(Change(work, "playing-1.png", "playing-2.png") > 2, "the pictures move while playing");
        Assert.True(Change(work, "paused-1.png", "paused-2.png") < 0.5, "the picture stands still while paused");
        Assert.Contains("info: down", CatCardsProgram.Log(work));
        Assert.DoesNotContain("warning: The video", output);
    }
}
