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
        var (earlyBlue, earlyYellow) = (Pixels(work["shots/fish-early.png"], Blue), Pixels(work["shots/fish-early.png"], Yellow));
        var (fullBlue, fullYellow) = (Pixels(work["shots/fish-full.png"], Blue), Pixels(work["shots/fish-full.png"], Yellow));
        // Two of every three fish of the shoal are blue tangs, the rest yellow ones, a few pixels each on screen.
        Assert.True(fullBlue > earlyBlue + 2000, $"blue pixels: {earlyBlue} early, {fullBlue} with the full shoal");
        Assert.True(fullYellow > earlyYellow + 700, $"yellow pixels: {earlyYellow} early, {fullYellow} with the full shoal");
    }

    // Hue, saturation and value ranges of the blue tangs' royal blue and the yellow tangs' lemon yellow, lit or in shade.
    static readonly (Scalar Low, Scalar High) Blue = (new Scalar(108, 150, 90), new Scalar(125, 255, 255));
    static readonly (Scalar Low, Scalar High) Yellow = (new Scalar(20, 150, 120), new Scalar(35, 255, 255));

    static int Pixels(string path, (Scalar Low, Scalar High) colour)
    {
        using var shot = Cv2.ImRead(path);
        Assert.False(shot.Empty(), path);
        using var hsv = shot.CvtColor(ColorConversionCodes.BGR2HSV);
        using var mask = hsv.InRange(colour.Low, colour.High);
        return Cv2.CountNonZero(mask);
    }
}
