/*
 * Exercises camera loss and camera discovery with files in place of hardware. One test plays a
 * recording as the webcam, empties it in mid run and follows the fall back to the virtual desk
 * until a card is found there. The other points the webcam watch at two made-up directories and
 * calls Look by hand after each change. Both keep their files in a temporary directory that
 * belongs to the one test, as xUnit builds a new instance per test.
 */
using CatCards.Commands;
using CatCards.Desktop.Ar;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Cards;
using CatCards.Engine.Services;
using Kind = CatCards.Desktop.Tests.Ar.TroubleVideos.Kind;

namespace CatCards.Desktop.Tests.Ar;

[Collection(ArCollection.Name)]
public sealed class CameraPlugTests(ArFixture fixture) : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("catcards-plug-").FullName;

    [Fact]
    public void A_camera_that_stops_sending_pictures_gives_way_to_the_virtual_desk_with_a_notice()
    {
        using var art = CardArt.Render(PrintedDeck.Cards.First(c => c.Id == "C1"));
        string path = TroubleVideos.Write(Path.Combine(dir, "webcam.avi"), Kind.Fine, art, pictures: 12);
        using var world = new ArWorld(fixture, new CameraOptions("file:" + path, Synchronous: true));
        world.FramesUntil(() => world.Content("C1").ActiveSelf, 20, "C1 found through the webcam");
        Assert.Null(world.Ar.Desk);

        // As a cable pulled out: the reads fail from now on, and the picture stops changing.
        File.WriteAllBytes(path, []);
        int frames = world.FramesUntil(() => world.Ar.Desk != null, 60 * 4, "the fall back to the virtual desk");

        // From 110 to 180 frames: a switch on the first failed read fails the test just as a late
        // one does.
        Assert.InRange(frames, 60 * 2 - 10, 60 * 3);
        Assert.Contains("The camera stopped sending pictures, so here is the virtual desk.", world.Host.Game.Services.Notices.Told);
        Assert.NotNull(world.Host.Scene.FindPath("CardTray"));
        world.FramesUntil(() => !world.Content("C1").ActiveSelf, 20, "C1 gone with the webcam");
        world.Place("Y7", 900, 500);
        world.FramesUntil(() => world.Content("Y7").ActiveSelf, 20, "Y7 found on the virtual desk");
    }

    [Fact]
    public void A_webcam_plugged_in_joins_the_list_before_the_virtual_desk_and_is_told_and_one_pulled_out_leaves_it()
    {
        string dev = Path.Combine(dir, "dev"), sys = Path.Combine(dir, "sys");
        Directory.CreateDirectory(dev);
        using var cameras = new DesktopCameras(new CameraOptions(Synchronous: true), fixture.Deck, new WebcamWatch(dev, sys))
        {
            Notices = new Notices(),
        };
        Assert.Equal(["virtual"], cameras.Devices);
        // A look that finds nothing new must tell nothing, so the single notice further down comes
        // from the plugging in.
        cameras.Look();
        Assert.Empty(cameras.Notices.Told);

        Plug(dev, sys, 4, "0");
        Plug(dev, sys, 5, "1"); // its metadata node
        cameras.Look();

        Assert.Equal(["/dev/video4", "virtual"], cameras.Devices);
        Assert.Equal(["A camera is ready: choose it with the camera button."], cameras.Notices.Told);
        // The camera is chosen before its node goes, so the list must drop a device even while it
        // is the chosen one.
        cameras.Choose("/dev/video4", false);
        File.Delete(Path.Combine(dev, "video4"));
        cameras.Look();
        Assert.Equal(["virtual"], cameras.Devices);
    }

    /// <summary>
    /// Makes a device node and the index file that goes with it. Plug(dev, sys, 5, "1") gives
    /// dev/video5 and sys/video5/index holding 1; the test expects a node with index 0 to be listed
    /// and one with index 1 to be left out.
    /// </summary>
    static void Plug(string dev, string sys, int index, string nodeIndex)
    {
        File.WriteAllText(Path.Combine(dev, "video" + index), "");
        Directory.CreateDirectory(Path.Combine(sys, "video" + index));
        File.WriteAllText(Path.Combine(sys, "video" + index, "index"), nodeIndex);
    }

    public void Dispose() => Directory.Delete(dir, true);
}
