/*
 * Checks that content follows its printed card from the desk through the camera picture and the
 * tracker back into the scene. Tests place cards, run frames until the content is active, then
 * project it to canvas points and compare these with where the card was put. Others switch
 * TrackerRoot, resize the window or change scenes, and look at what stays on, open or tracked.
 * Frame limits are small, so a slow tracker fails too.
 */
using System.Numerics;
using CatCards.Desktop.Ar;

namespace CatCards.Desktop.Tests.Ar;

/// <summary>
/// Test classes in one xUnit collection run one after another, so no two of them work the fixture's
/// deck and desk at once.
/// </summary>
[Collection(ArCollection.Name)]
public sealed class ContentActivationTests(ArFixture fixture) : IDisposable
{
    readonly ArWorld world = new(fixture);

    [Fact]
    public void A_card_on_the_desk_switches_its_content_on_and_lifting_it_switches_it_off()
    {
        var content = world.Content("C1");
        Assert.False(content.ActiveSelf);

        world.Place("C1", 700, 420);
        world.FramesUntil(() => content.ActiveSelf, 4, "C1 showing");
        Assert.All(ArWorld.ContentIds.Where(id => id != "C1"), id => Assert.False(world.Content(id).ActiveSelf));

        world.Desk.Remove("C1");
        // Hiding is given 8 frames where showing gets 4.
        world.FramesUntil(() => !content.ActiveSelf, 8, "C1 hiding");
        Assert.Empty(world.Ar.Tracked);
    }

    [Theory]
    [InlineData(960, 450, 0, 0)]
    [InlineData(560, 380, 35, 0)]
    [InlineData(1350, 600, -60, 0)]
    [InlineData(900, 500, 20, ArCamera.MaxCardTilt)]
    // Lifted away from the camera the card is seen at the pitch plus its tilt, at the top of the view even more.
    [InlineData(760, 240, 180, ArCamera.MaxCardTilt)]
    [InlineData(1400, 820, 150, ArCamera.MaxCardTilt)]
    public void Content_stands_on_its_card_facing_the_camera(float x, float y, double turn, double tilt)
    {
        var content = world.Content("B");
        world.Place("B", x, y, turn, tilt);
        world.FramesUntil(() => content.ActiveSelf, 4, "B showing");
        // Content may become active before its pose has settled, so a little more time passes
        // before it is measured.
        world.Host.Advance(0.1f);

        var centre = world.CanvasOf(content.Position);
        Assert.InRange(Vector2.Distance(centre, new Vector2(x, y)), 0, 12);

        // Up the art on screen points where the card's picture points up, the turn as the desk's perspective shows it.
        var top = world.CanvasOf(content.Position + content.Forward * 0.3f) - centre;
        var c = world.Desk.Corners(world.Desk.Find("B")!);
        // The sum of the first two corners less that of the last two points from the card's bottom
        // edge to its top edge. Both edges count, so perspective on one side weighs less.
        var up = new Vector2(c[0].X + c[1].X - c[2].X - c[3].X, c[0].Y + c[1].Y - c[2].Y - c[3].Y);
        // Canvas y runs down, so y is negated: straight up gives 0, and a vector to the right
        // gives a quarter turn, clockwise like the card's turn.
        double shown = Math.Atan2(top.X, -top.Y), art = Math.Atan2(up.X, -up.Y);
        // The remainder brings the difference into half a turn either way: 179 and -179 degrees
        // come out 2 apart, not 358.
        Assert.InRange(Math.Abs(Math.IEEERemainder(shown - art, 2 * Math.PI)) * 180 / Math.PI, 0, 6);
        Assert.InRange(Math.Abs(Math.IEEERemainder(art * 180 / Math.PI - turn, 360)), 0, 25);

        // Content's up leaves the card towards the camera; a lifted card leans its up away from the desk's normal,
        // which tips towards the camera by the camera's pitch.
        var eye = world.Camera;
        // A dot product above 0.5 means less than 60 degrees between the content's up and the line
        // to the camera.
        Assert.True(Vector3.Dot(content.Up, Vector3.Normalize(eye.Position - content.Position)) > 0.5f);
        float pitch = (float)(ArCamera.DeskPitch * Math.PI / 180);
        // The desk's normal in camera space, then turned into the world. At a pitch of 0 it would
        // be (0, 0, -1), straight back at the camera; at 90 degrees it would be the camera's own
        // up.
        var deskUp = Vector3.Transform(new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)), eye.Rotation);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN;
        // the clamp prevents that.
        double lean = Math.Acos(Math.Clamp(Vector3.Dot(content.Up, deskUp), -1, 1)) * 180 / Math.PI;
        Assert.InRange(lean, tilt - 6, tilt + 6);
    }

    [Fact]
    public void Two_cards_are_tracked_at_once_each_on_its_own_spot()
    {
        world.Place("C1", 560, 430, 10);
        world.Place("Y7", 1380, 470, -25);
        world.FramesUntil(() => world.Content("C1").ActiveSelf && world.Content("Y7").ActiveSelf, 6, "both showing");

        Assert.InRange(Vector2.Distance(world.CanvasOf(world.Content("C1").Position), new Vector2(560, 430)), 0, 12);
        Assert.InRange(Vector2.Distance(world.CanvasOf(world.Content("Y7").Position), new Vector2(1380, 470)), 0, 12);
        Assert.Equal(2, world.Ar.Tracked.Count);
    }

    [Fact]
    public void Nothing_is_tracked_while_TrackerRoot_is_inactive_and_contents_wait_for_a_new_sighting()
    {
        var root = world.Host.Find("TrackerRoot");
        var content = world.Content("F");
        world.Place("F", 960, 420);
        world.FramesUntil(() => content.ActiveSelf, 4, "F showing");

        root.SetActive(false);
        world.Host.Advance(0.2f);
        Assert.False(content.ActiveSelf);
        Assert.Empty(world.Ar.Tracked);

        root.SetActive(true);
        world.Host.Frame();
        // One frame after the root is back the content must still be off, so the old pose is not
        // simply shown again.
        Assert.False(content.ActiveSelf);
        world.FramesUntil(() => content.ActiveSelf, 4, "F showing again");

        root.SetActive(false);
        world.Host.Frame();
        // The card leaves while nothing is tracked. Nothing seen before the switch may bring its
        // content back afterwards.
        world.Desk.Remove("F");
        root.SetActive(true);
        world.Host.Advance(0.3f);
        Assert.False(content.ActiveSelf);
    }

    [Fact]
    public void The_camera_field_of_view_matches_the_picture_as_it_fills_the_window()
    {
        // 1280 x 720 at 60 degrees across fills 1920 x 1080 exactly: 2 atan(360 / 1108.5).
        Assert.InRange(world.Camera.GetComponent<Engine.Rendering.Camera>()!.FieldOfView, 35.9f, 36.1f);

        world.Host.Game.ScreenSize = new Vector2(1080, 1080);
        world.Host.Frame();
        // A square window shows the middle 720 x 720: the vertical view stays that of the whole picture height.
        Assert.InRange(world.Camera.GetComponent<Engine.Rendering.Camera>()!.FieldOfView, 35.9f, 36.1f);

        // The window is 32 to 9, so 1280 / (32 / 9) = 360 rows remain, half of them 180: 2
        // atan(180 / 1108.5) is about 18.4 degrees.
        world.Host.Game.ScreenSize = new Vector2(1920, 540);
        world.Host.Frame();
        // A wide window shows the middle 1280 x 360.
        Assert.InRange(world.Camera.GetComponent<Engine.Rendering.Camera>()!.FieldOfView, 18.3f, 18.5f);
    }

    [Fact]
    public void Leaving_the_AR_scene_closes_every_camera_and_coming_back_starts_afresh()
    {
        // Kept in a local because Picture is null once the scene is left, and the feed itself must
        // be asked whether it stopped.
        var arCamera = (Engine.Services.ICameraFeed)world.Ar.Picture!;
        // A second feed, opened past the AR system, shows that leaving stops more than the AR
        // system's own picture.
        var other = world.Cameras.Open("virtual", 1280, 720, 60);
        other.Play();
        world.Place("C1", 700, 420);
        world.FramesUntil(() => world.Content("C1").ActiveSelf, 4, "C1 showing");

        world.Host.Load(1);
        Assert.False(arCamera.IsPlaying);
        Assert.False(other.IsPlaying);
        Assert.Null(world.Ar.Picture);
        Assert.Empty(world.Ar.Tracked);
        Assert.Empty(fixture.Deck.Desk.Cards);

        world.Host.Load(0);
        Assert.True(((Engine.Services.ICameraFeed)world.Ar.Picture!).IsPlaying);
        world.Place("C1", 700, 420);
        world.FramesUntil(() => world.Content("C1").ActiveSelf, 4, "C1 showing again");
    }

    public void Dispose() => world.Dispose();
}
