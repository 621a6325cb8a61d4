using System.Text;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

// The ball-tower game played in the real window on the virtual desk, from the menu to the fireworks.
public class BallTowerWindowTests
{
    const string UpButton = "Canvas/QiuPanel/DownPanel/UpButton";

    static string Script()
    {
        var script = new StringBuilder("""
            wait 1
            click Canvas/StartPanel/StartButton
            wait 2.5
            click Canvas/StartPanel/YinSiPanel/Button
            wait 1
            click Canvas/StartPanel/StartButton
            wait 1
            click Canvas/SelectPanel/ARButton
            wait 1.5
            click Canvas/ARPanel/HelpPanel/BackPanel/CloseHelpButton
            wait 0.8
            card place B 900 560
            wait until tracked B 10
            wait until visible Canvas/QiuPanel 10
            expect hidden Canvas/ARPanel

            """);
        // As fast as a script can press: one press every four frames, until well past the top.
        for (int i = 0; i < 165; i++) script.Append("click ").AppendLine(UpButton).AppendLine("wait 0.03");
        script.Append("""
            wait until text Canvas/QiuPanel/TaHeightText "415" 10
            wait until visible Canvas/QiuPanel/EndPanel 10
            click Canvas/QiuPanel/EndPanel/EndButton
            wait 0.75
            screenshot shots/before.png
            wait 0.85
            screenshot shots/fireworks.png
            expect hidden Canvas/QiuPanel/EndPanel
            """);
        return script.ToString();
    }

    // Bright, strongly coloured pixels in the sky either side of the card, where no UI and no desk colour is that
    // vivid; the left patch stops short of the end tower's label, which stands in front of the tower.
    static int Sparks(string file)
    {
        using var shot = Cv2.ImRead(file);
        return Vivid(shot, 250, 150) + Vivid(shot, 790, 150);
    }

    // Vivid pixels in a patch from x (1280 x 720 units) of the given width, 220 to 420 down the picture.
    static int Vivid(Mat shot, int x, int width)
    {
        using var sky = new Mat(shot, new Rect(shot.Width * x / 1280, shot.Height * 220 / 720, shot.Width * width / 1280, shot.Height * 200 / 720));
        int count = 0, rows = sky.Rows, cols = sky.Cols;
        for (int y = 0; y < rows; y++)
            for (int c = 0; c < cols; c++)
            {
                var p = sky.At<Vec3b>(y, c);
                int max = Math.Max(p.Item0, Math.Max(p.Item1, p.Item2)), min = Math.Min(p.Item0, Math.Min(p.Item1, p.Item2));
                if (max > 150 && max - min > 110) count++;
            }
        return count;
    }

    [WindowFact]
    public void A_game_pressed_to_the_top_opens_the_finale_and_the_fireworks_show()
    {
        using var work = new TempFolder();
        File.WriteAllText(work["game.txt"], Script());

        var (exitCode, output) = CatCardsProgram.Run(work, window: true, TimeSpan.FromMinutes(4), "--script", "game.txt", "--fixed-step");

        Assert.True(exitCode == 0, output);
        int before = Sparks(work["shots/before.png"]), after = Sparks(work["shots/fireworks.png"]);
        // The little plane may pass through the patch too; the sparks outnumber it many times.
        Assert.True(after > 300 && after > 5 * before, $"sparks before the fireworks {before}, after {after}");
    }
}
