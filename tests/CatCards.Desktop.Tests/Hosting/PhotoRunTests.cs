using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

// A child's whole road to a photo in the real window: find a cat on the virtual desk, open it in the collection,
// read its card, pose it and take a photo that lands in the pictures folder.
public class PhotoRunTests
{
    /// <summary>
    /// Replaces the runner's 180-second default for these longer scripts.
    /// </summary>
    static readonly TimeSpan LongRun = TimeSpan.FromSeconds(240);

    // From the start screen, consent already given, through My cats and the first cat's viewer into the photo booth.
    const string ToTheBooth = """
        wait 2.5
        click Canvas/StartPanel/StartButton
        wait 0.8
        click Canvas/SelectPanel/ShouCangButton
        wait 0.8
        click Canvas/ShouCangPanel/Slot1
        wait 1.2
        click Canvas/ModelPanel/TakingPictureButton
        wait 1.2

        """;

    const string FindAndPhotograph = """
        wait 2.5
        click Canvas/StartPanel/YinSiPanel/Button
        wait 0.8
        click Canvas/StartPanel/StartButton
        wait 0.8
        click Canvas/SelectPanel/ARButton
        wait 1.2
        click Canvas/ARPanel/HelpPanel/BackPanel/CloseHelpButton
        wait 0.6
        card place C1 960 560
        wait until setting model1 1 10
        click Canvas/ARPanel/BackButton
        wait 0.8
        click Canvas/SelectPanel/ShouCangButton
        wait 0.8
        click Canvas/ShouCangPanel/Slot1
        wait 1.2
        click Canvas/ModelPanel/InfoButton
        wait 0.8
        expect text Canvas1/InfoModelPanel/BackPanel/InfoImage/Name "British Blue"
        click Canvas1/InfoModelPanel/BackPanel/CloseButton
        wait 1.2
        click Canvas/ModelPanel/TakingPictureButton
        wait 1.2
        click Canvas1/TakingPictureHelpPanel/BackPanel/CloseButton
        wait 0.6
        pinch 960 540 150 0.3
        click Canvas/TakingPicturesPanel/MenuPanel/TakingButton
        wait until file Camera/image*.jpg 1 10
        wait until visible Canvas/TakingPicturesPanel 10
        quit
        """;

    [WindowFact]
    public void A_cat_found_on_the_desk_is_photographed_in_the_booth_as_a_jpeg_of_the_window_showing_the_cat_and_no_controls()
    {
        using var work = new TempFolder();
        File.WriteAllText(work["run.txt"], FindAndPhotograph);

        var (code, output) = CatCardsProgram.Run(work, window: true, LongRun, "--fixed-step", "--script", "run.txt");

        Assert.True(code == 0, output);
        // Exactly one file may be there, so a duplicate or a leftover temporary file fails as
        // well.
        var photo = Assert.Single(Directory.GetFiles(work["pictures/Camera"]));
        Assert.Matches(@"^image\d{4,8}\.jpg$", Path.GetFileName(photo));
        using var image = Cv2.ImRead(photo, ImreadModes.Color);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The British Blue is blue-grey where the desk is brown: in the middle blue wins over red.
        var middle = Cv2.Mean(image[new Rect(560, 260, 160, 160)]);
        // OpenCV keeps channels in blue, green, red order, so Val0 is blue and Val2 is red. The
        // 160-pixel square spans x 560 to 720, centred across the 1280-pixel width.
        Assert.True(middle.Val0 > middle.Val2 + 10, $"middle of the photo (BGR) {middle}");
        // Where the shutter was there is desk, not the button's coral.
        var shutter = Cv2.Mean(image[new Rect(990, 610, 40, 40)]);
        // Both conditions must hold for the patch to count as coral: a mean of red 230 and green
        // 120 would fail, while red 230 and green 200 would pass.
        Assert.False(shutter.Val2 > 220 && shutter.Val1 is > 90 and < 150, $"shutter's place (BGR) {shutter}");
    }

    [WindowFact]
    public void A_pictures_folder_that_cannot_be_made_loses_the_photo_with_one_warning_and_the_controls_come_back()
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        File.WriteAllText(work["home/settings.json"], """{"IsFirstPlay": 1, "IsFirstTakingPictrue": 1, "model1": 2}""");
        File.WriteAllText(work["pictures"], "a file where the pictures folder should be");
        File.WriteAllText(work["run.txt"], ToTheBooth + """
            click Canvas/TakingPicturesPanel/MenuPanel/TakingButton
            wait 1.5
            expect visible Canvas/TakingPicturesPanel
            expect setting model1 2
            quit
            """);

        var (code, output) = CatCardsProgram.Run(work, window: true, LongRun, "--fixed-step", "--script", "run.txt");

        Assert.True(code == 0, output);
        Assert.Single(File.ReadAllLines(work["home/catcards.log"]), line => line.Contains("could not be saved"));
        Assert.Equal("a file where the pictures folder should be", File.ReadAllText(work["pictures"]));
    }

    [WindowFact]
    public void A_cat_pinched_to_its_largest_stays_behind_the_booths_controls()
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        File.WriteAllText(work["home/settings.json"], """{"IsFirstPlay": 1, "IsFirstTakingPictrue": 1, "model1": 1}""");
        File.WriteAllText(work["run.txt"], ToTheBooth + """
            pinch 960 540 600 0.3
            wait 0.5
            screenshot big.png
            quit
            """);

        var (code, output) = CatCardsProgram.Run(work, window: true, LongRun, "--fixed-step", "--script", "run.txt");

        Assert.True(code == 0, output);
        using var shot = Cv2.ImRead(work["big.png"], ImreadModes.Color);
        // The shutter's coral and the slider's white track show where the blue-grey cat would otherwise be.
        var shutter = Cv2.Mean(shot[new Rect(955, 622, 14, 14)]);
        Assert.True(shutter.Val2 > 220 && shutter.Val1 is > 90 and < 150, $"shutter (BGR) {shutter}");
        var track = Cv2.Mean(shot[new Rect(600, 630, 120, 6)]);
        Assert.True(track.Val0 > 200 && track.Val1 > 200 && track.Val2 > 200, $"slider track (BGR) {track}");
    }
}
