/*
 * Drives the card tray and the virtual desk through a headless pointer, with drags, wheel turns,
 * clicks and a simulated right button. A test sets the desk up with Place or by a drag from the
 * tray, sends input, then reads the desk's cards or the strip's position. Points pass through
 * world.Screen to become pointer positions and through world.DeskPixel to be compared with card
 * centres. The world field is not fixed: tests that wait for card content swap it for a world with
 * the default options.
 */
using System.Numerics;
using CatCards.Desktop.Ar;
using CatCards.Engine.Input;
using CatCards.Engine.Physics;
using CatCards.Engine.UI;

namespace CatCards.Desktop.Tests.Ar;

[Collection(ArCollection.Name)]
public sealed class CardTrayTests(ArFixture fixture) : IDisposable
{
    const string Strip = "CardTray/Panel/Viewport/Strip/";

    // Most of these tests look at the desk and the tray only, so the camera and the tracker run on their own
    // threads and frames stay quick.
    ArWorld world = new(fixture, new CameraOptions());

    [Fact]
    public void A_card_dragged_up_out_of_the_tray_lies_where_it_was_dropped()
    {
        // This test counts frames until content shows, so it needs a world other than the threaded
        // one in the field. The old one is closed first because both work on the same fixture.
        world.Dispose();
        world = new ArWorld(fixture);
        var item = world.Host.ScreenCentreOf(Strip + "C1");
        // The way point 160 units straight up takes the pointer off the tray before it heads for
        // the drop point.
        world.Drag(item, item + new Vector2(0, 160), world.Screen(800, 420));

        var card = Assert.Single(world.Desk.Cards);
        Assert.Equal("C1", card.Id);
        AssertNear(world.DeskPixel(800, 420), card.Centre);
        Assert.Null(world.Desk.Highlighted);
        world.FramesUntil(() => world.Content("C1").ActiveSelf, 4, "C1 showing");
        // The tray picture of a card that lies on the desk is faded to less than half its alpha.
        Assert.True(world.Host.Find(Strip + "C1/Picture").GetComponent<Image>()!.Color.A < 0.5f);
    }

    [Fact]
    public void A_card_on_the_desk_follows_a_drag_and_goes_back_when_dropped_on_the_tray()
    {
        world.Place("B", 900, 400, 30, 10);
        // The press is 50 right of and 30 below the card's centre, and the drag keeps that offset:
        // a drop at 1200, 330 puts the centre at 1150, 300 and not under the pointer.
        world.Drag(world.Screen(950, 430), world.Screen(1200, 330));

        var moved = world.Desk.Find("B")!;
        AssertNear(world.DeskPixel(1150, 300), moved.Centre);
        // A drag changes the place alone; turn and tilt stay as they were placed.
        Assert.Equal((30.0, 10.0), (moved.Turn, moved.Tilt));

        world.Drag(world.Screen(1150, 300), world.Screen(1150, 1000));
        Assert.Empty(world.Desk.Cards);
    }

    [Fact]
    public void Taps_and_presses_taken_elsewhere_leave_desk_cards_where_they_are()
    {
        // The card reaches under the tray.
        world.Place("B", 940, 900);
        var start = world.Desk.Find("B")!.Centre;

        // A tap on the card is left to whatever stands on it.
        world.Drag(world.Screen(940, 700), world.Screen(942, 701));
        // A press on a tray card that lies over the desk card scrolls the tray.
        var item = world.Host.ScreenCentreOf(Strip + "C8");
        world.Drag(item, item - new Vector2(200, 0));
        AssertNear(new Vector2(start.X, start.Y), world.Desk.Find("B")!.Centre);

        // A press on a collider of the card's content goes to the content.
        world.Dispose();
        world = new ArWorld(fixture);
        world.Place("B", 940, 700);
        world.FramesUntil(() => world.Content("B").ActiveSelf, 4, "B showing");
        // The box is a little larger than nothing and lies over the card, so the press at the
        // card's centre meets a collider before it meets the desk.
        world.Content("B").AddComponent(new BoxCollider { Size = new Vector3(1, 0.2f, 1.4f) });
        start = world.Desk.Find("B")!.Centre;
        world.Drag(world.Screen(940, 700), world.Screen(600, 300));
        AssertNear(new Vector2(start.X, start.Y), world.Desk.Find("B")!.Centre);
    }

    [Fact]
    public void The_wheel_turns_a_desk_card_and_with_shift_tilts_it_as_far_as_the_tracker_allows()
    {
        world.Place("F", 900, 400);
        var pointer = world.Host.Pointer;
        pointer.Position = world.Screen(900, 400);
        // Two notches give 30 degrees, 15 a notch.
        pointer.Scroll(2);
        world.Host.Frame();
        Assert.Equal(30, world.Desk.Find("F")!.Turn);

        pointer.SetKey(Key.LeftShift, true);
        // With shift held the same two notches give 10 degrees of tilt, 5 a notch, and leave the
        // turn alone.
        pointer.Scroll(2);
        world.Host.Frame();
        Assert.Equal(10, world.Desk.Find("F")!.Tilt);
        // Twenty more notches would add 100 degrees, so the tilt stops at the limit.
        pointer.Scroll(20);
        world.Host.Frame();
        Assert.Equal(ArCamera.MaxCardTilt, world.Desk.Find("F")!.Tilt);
        // One notch back must show at once as 5 degrees below the limit: what was scrolled past
        // the limit is not stored up. Shift is still down, so the turn stays at 30.
        pointer.Scroll(-1);
        world.Host.Frame();
        Assert.Equal((30.0, ArCamera.MaxCardTilt - 5), (world.Desk.Find("F")!.Turn, world.Desk.Find("F")!.Tilt));
    }

    [Fact]
    public void A_right_click_lifts_the_card_under_the_pointer()
    {
        world.Place("B", 900, 400);
        world.Place("F", 1400, 400);
        world.Host.Game.AddSystem(new RightClick());
        // The point is 10 off B's centre in both directions and 490 from F's, so B is the card to
        // go. One frame is enough, as the system presses before the frame is worked out.
        world.Host.Pointer.Position = world.Screen(910, 390);
        world.Host.Frame();

        Assert.Equal("F", Assert.Single(world.Desk.Cards).Id);
    }

    // Paths from the press on a tray card, in canvas units with y up, as "x,y x,y ...".
    [Theory]
    [InlineData("0,300", true)]
    [InlineData("200,200 200,300", true)]
    [InlineData("-260,150 -260,300", true)]
    [InlineData("60,25 400,25 400,300", true)]
    [InlineData("-300,0 -300,300", true)]
    [InlineData("-300,-4 300,10", false)]
    [InlineData("400,15", false)]
    public void A_card_is_taken_out_at_any_angle_and_only_a_drag_along_the_tray_scrolls_it(string path, bool takenOut)
    {
        var row = world.Host.Find("CardTray/Panel/Viewport/Strip").GetComponent<UiRect>()!;
        // The strip starts scrolled along, so that the paths leading right have cards to bring
        // back and can move it.
        world.Host.Find("CardTray/Panel/Viewport").GetComponent<TrayStrip>()!.ScrollBy(600);
        float scrolled = row.AnchoredPosition.X;
        var item = world.Host.ScreenCentreOf(Strip + "C5");
        // Points are offsets from the press and not steps from one another: "200,200 200,300" goes
        // to 200 right and 200 up, then 100 further up.
        var points = path.Split(' ').Select(p => p.Split(',')).Select(p => item + new Vector2(float.Parse(p[0]), float.Parse(p[1])));
        world.Drag([item, .. points]);

        Assert.Equal(takenOut, world.Desk.Find("C5") != null);
        // The strip's position is checked just for the paths that scroll. For those that take the
        // card out, its presence on the desk decides.
        if (!takenOut) Assert.NotEqual(scrolled, row.AnchoredPosition.X);
    }

    [Fact]
    public void The_tray_scrolls_sideways_and_folds_away_behind_its_handle()
    {
        var row = world.Host.Find("CardTray/Panel/Viewport/Strip").GetComponent<UiRect>()!;
        var item = world.Host.ScreenCentreOf(Strip + "T0");
        world.Drag(item, item - new Vector2(300, 0));
        // The strip follows the pointer one to one, give or take 10 units: 300 to the left puts it
        // near -300.
        Assert.InRange(row.AnchoredPosition.X, -310, -290);
        Assert.Empty(world.Desk.Cards);

        world.Host.Pointer.Position = item;
        // Two notches down move the strip another 240 units, from about -300 to about -540.
        world.Host.Pointer.Scroll(-2);
        world.Host.Frame();
        Assert.InRange(row.AnchoredPosition.X, -550, -530);

        var panel = world.Host.Find("CardTray/Panel").GetComponent<UiRect>()!;
        float open = panel.AnchoredPosition.Y;
        world.Host.Click("CardTray/Panel/Handle");
        // The panel slides, so its position is read after half a second and not right after the
        // click.
        world.Host.Advance(0.5f);
        Assert.True(panel.AnchoredPosition.Y < open - 150);
        Assert.Contains("Cards", world.Host.Find("CardTray/Panel/Handle/Label").GetComponent<Text>()!.Value);
        world.Host.Click("CardTray/Panel/Handle");
        world.Host.Advance(0.5f);
        Assert.Equal(open, panel.AnchoredPosition.Y, 0.01);
    }

    // The headless pointer has no second button: this presses it in every frame instead.
    sealed class RightClick : CatCards.Engine.Core.IFrameSystem
    {
        public void BeforeFrame(CatCards.Engine.Core.Scene scene) => scene.Game.Input.PressSecondary();

        public void Step(CatCards.Engine.Core.Scene scene, float deltaTime) { }
    }

    /// <summary>
    /// Allows a distance of one desk pixel, since points are converted between screen and desk on
    /// the way.
    /// </summary>
    static void AssertNear(Vector2 expected, OpenCvSharp.Point2f actual) =>
        Assert.InRange(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)), 0, 1f);

    /// <summary>
    /// Closes whichever world the field holds at the end; a test that swaps it has already closed
    /// the one before.
    /// </summary>
    public void Dispose() => world.Dispose();
}
