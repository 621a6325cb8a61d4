using System.Globalization;
using System.Text.RegularExpressions;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

// The window draws only frames that would look different: the desk with no card on it and nothing moving is drawn a
// few times a second while the app runs at the display's rate, and a screenshot taken then still shows the desk.
public class StillWindowTests
{
    const string Script = """
        wait 2.5
        click Canvas/StartPanel/StartButton
        wait 1
        click Canvas/SelectPanel/ARButton
        wait until scene 1 10
        wait 2
        report frames
        wait 2
        screenshot shots/still.png
        wait 0.1
        """;

    [WindowFact]
    public void A_still_desk_is_drawn_a_few_times_a_second_and_its_screenshot_shows_it()
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        File.WriteAllText(work["home/settings.json"], """{ "IsFirstPlay": 1, "IsFirstOpenARPanel": 1 }""");
        File.WriteAllText(work["still.txt"], Script);

        // Stepped by the real clock: a fixed-step script draws every frame.
        var (exitCode, output) = CatCardsProgram.Run(work, window: true, "--script", "still.txt", "--camera", "virtual");

        Assert.True(exitCode == 0, output);
        var last = Regex.Matches(CatCardsProgram.Log(work), @"Scene 1: ran (\d+) frames .*; drawn (\d+) frames\.")[^1];
        int frames = int.Parse(last.Groups[1].Value, CultureInfo.InvariantCulture), drawn = int.Parse(last.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.True(frames > 30 && drawn * 3 < frames, $"{drawn} of {frames} frames drawn");
        using var shot = Cv2.ImRead(work["shots/still.png"]);
        var mean = Cv2.Mean(shot);
        // The desk's wood, not a black or stale window.
        Assert.True(mean.Val2 > 60 && mean.Val2 > mean.Val0, $"mean colour (BGR) {mean}");
    }
}
