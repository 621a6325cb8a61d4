using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

// Card F in the real window: placed on the virtual desk, its tank fills with the shoal over a few seconds, and a tap
// on the tank drops food that is gone again within the food's life.
public class FishCardRunTests
{
    const string Script = """
        wait 2.5
        click Canvas/StartPanel/StartButton
        wait 1
        click Canvas/SelectPanel/ARButton
        wait until scene 1 10
        card place F 960 540
        wait until tracked F 10
        screenshot shots/fish-early.png
        # One fish a frame.
        wait until count TrackerRoot/F/Shoal 200 20
        screenshot shots/fish-full.png
        tap TrackerRoot/F/Shoal
        wait 0.3
        expect active TrackerRoot/F/Aquarium/Food
        wait 9
        expect inactive TrackerRoot/F/Aquarium/Food
        """;

    [WindowFact]
    public void The_placed_fish_card_fills_its_tank_with_the_shoal()
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        // A returning user: consent given and the AR help seen, so the script goes straight to the desk.
        File.WriteAllText(work["home/settings.json"], """{ "IsFirstPlay": 1, "IsFirstOpenARPanel": 1 }""");
        File.WriteAllText(work["fish.txt"], Script);

        var (exitCode, output) = CatCardsProgram.Run(work, window: true, "--script", "fish.txt", "--fixed-step");

        Assert.True(exitCode == 0, output);
        int early = YellowPixels(work["shots/fish-early.png"]);
        int full = YellowPixels(work["shots/fish-full.png"]);
        // Nearly all of the shoal is yellow tangs, a few pixels each on screen.
        Assert.True(full > early + 1500, $"yellow pixels: {early} early, {full} with the full shoal");
    }

    // Pixels of the yellow tangs' lemon yellow, lit or in shade.
    static int YellowPixels(string path)
    {
        using var shot = Cv2.ImRead(path);
        Assert.False(shot.Empty(), path);
        using var hsv = shot.CvtColor(ColorConversionCodes.BGR2HSV);
        using var mask = hsv.InRange(new Scalar(20, 150, 120), new Scalar(35, 255, 255));
        return Cv2.CountNonZero(mask);
    }
}
