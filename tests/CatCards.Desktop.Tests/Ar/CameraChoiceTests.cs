/*
 * Checks which camera a CameraOptions choice leads to, and whether the AR scene then has the
 * virtual desk and its card tray. Each test builds its own ArWorld or DesktopCameras on the deck
 * shared by the collection, so a card put on that desk has to be cleared again. xUnit creates the
 * class anew for each case, which gives every case its own temporary folder, deleted in Dispose.
 */
using CatCards.Desktop.Ar;
using CatCards.Desktop.Cameras;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Ar;

[Collection(ArCollection.Name)]
public sealed class CameraChoiceTests(ArFixture fixture) : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("catcards-camera-").FullName;

    [Theory]
    [InlineData("97", "There is no camera 97")]
    [InlineData("file:DIR/notes.txt", "is not a video")]
    [InlineData("file:DIR/missing.avi", "is not a video")]
    [InlineData("sideways", "Unknown camera 'sideways'")]
    public void A_camera_that_cannot_be_used_gives_a_warning_and_the_virtual_camera(string choice, string warning)
    {
        // Only the notes.txt case needs this file: it exists but holds no video, while missing.avi
        // is never created.
        File.WriteAllText(Path.Combine(dir, "notes.txt"), "not a video");
        // Attribute arguments must be constants, so DIR stands in for the folder until here.
        using var world = new ArWorld(fixture, new CameraOptions(choice.Replace("DIR", dir)));

        Assert.Equal("virtual", world.Cameras.Devices[0]);
        Assert.Contains(world.Host.Log.Warnings, w => w.Contains(warning));
        Assert.NotNull(world.Ar.Desk);
        Assert.NotNull(world.Host.Scene.FindPath("CardTray"));
    }

    [Fact]
    public void The_ar_scene_on_the_virtual_desk_opens_with_the_desks_picture_already_there()
    {
        // Not synchronous: the desk is drawn on the feed's own thread, as in the app.
        using var world = new ArWorld(fixture, new CameraOptions("virtual"));

        Assert.Equal("virtual", world.Cameras.Devices[0]);
        // Version is read without running a frame first, so the picture must have arrived while
        // the scene was loading.
        Assert.True(world.Ar.Picture!.Version > 0, "the first frame of the scene would show black behind the panel");
    }

    [Fact]
    public void A_video_file_can_be_the_AR_camera()
    {
        string path = RecordDesk(new PlacedCard("Y7", new Point2f(500, 330), 20));
        using var world = new ArWorld(fixture, new CameraOptions("file:" + path, Synchronous: true));

        Assert.Equal("file:" + path, world.Cameras.Devices[0]);
        Assert.Null(world.Ar.Desk);
        Assert.Null(world.Host.Scene.FindPath("CardTray"));
        world.FramesUntil(() => world.Content("Y7").ActiveSelf, 6, "Y7 showing from the video");
        Assert.Empty(world.Host.Log.Warnings);
    }

    [Fact]
    public void Without_a_camera_permission_is_refused_and_only_the_virtual_camera_is_listed()
    {
        // NoCamera has to win over the explicit choice of camera 0.
        var cameras = new DesktopCameras(new CameraOptions("0", NoCamera: true), fixture.Deck);

        var permission = cameras.RequestPermission();

        Assert.True(permission.Answered);
        Assert.False(permission.Granted);
        Assert.Equal(["virtual"], cameras.Devices);
        Assert.True(new DesktopCameras(new CameraOptions(), fixture.Deck).RequestPermission().Granted);
    }

    // A few pictures of the virtual desk, as a webcam over a real desk would record them.
    string RecordDesk(PlacedCard card)
    {
        string path = Path.Combine(dir, "desk.avi");
        var desk = fixture.Deck.Desk;
        desk.Place(card);
        // The block closes the writer before the path is returned, so the recording is complete
        // when a feed opens it.
        using (var writer = new VideoWriter(path, FourCC.MJPG, 30, desk.FrameSize))
        using (var frame = new Mat())
        {
            for (int i = 0; i < 4; i++)
            {
                desk.Read(frame);
                writer.Write(frame);
            }
        }
        // The desk belongs to the shared fixture; a card left here would show up in later tests.
        desk.Clear();
        return path;
    }

    public void Dispose() => Directory.Delete(dir, true);
}
