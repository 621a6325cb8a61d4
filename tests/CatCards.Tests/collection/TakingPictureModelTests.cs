/*
 * Checks what fingers, wheel, slider and paw button do to the cat in the photo panel, and which of
 * the gestures also work in the model panel. Tests of the photo panel start with Pose, which
 * leaves the cat at scale 0.8 with the help closed; the expected sizes count from there. Gestures
 * are made by setting Host.Pointer and running a frame for each position, because the app sees
 * only where the fingers are when a frame runs. Pinch and Drag end with Lift, so that no finger is
 * left down for the next gesture.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Scripting;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Tests.Collection;

// The cat in the photo panel under one, two and three fingers (screen pixels of a 1920 x 1080 window).
[Collection(Menu.AppStatics.Name)]
public class TakingPictureModelTests : ViewerTest
{
    const int CatNumber = 3;
    /// <summary>
    /// A screen point away from the cat, so a press here must not take hold of it.
    /// </summary>
    static readonly Vector2 Empty = new(300, 700);

    void Pose()
    {
        OpenCollection(("model1", CatNumber));
        OpenSlot(1);
        OpenPhotoPanel();
    }

    float Scale => Cat(CatNumber).LocalScale.X;

    // Two fingers about the cat's middle: they land `from` pixels apart and move to `to` over some frames.
    void Pinch(float from, float to, int frames = 10)
    {
        var centre = ScreenPointOf(CatNumber);
        // The pass for i = 0 only lands the fingers, which sets the distance to measure from; the
        // other passes move them. From 200 to 300 in 10 frames gives 200, 210 … 300.
        for (int i = 0; i <= frames; i++) Spread(centre, from + (to - from) * i / frames);
        Lift();
    }

    void Spread(Vector2 centre, float distance)
    {
        var half = new Vector2(distance / 2f, 0f);
        Host.Pointer.Position = centre - half;
        Host.Pointer.Held = true;
        Host.Pointer.ExtraFingers[0] = centre + half;
        Host.Frame();
    }

    /// <summary>
    /// Takes two frames, which count wherever the cat spins meanwhile.
    /// </summary>
    void Lift()
    {
        Host.Pointer.Held = false;
        Array.Clear(Host.Pointer.ExtraFingers);
        Host.Frame();
        Host.Frame();
    }

    /// <summary>
    /// From 0.8, a pinch from 200 to 300 adds 100 * 0.005 = 0.5 and gives 1.3. From 200 to 500
    /// would give 2.3 and stops at 2; 300 to 200 comes down just to the lower limit of 0.3.
    /// </summary>
    [Theory]
    [InlineData(200, 300, 1.3f)]
    [InlineData(200, 500, 2f)]
    [InlineData(300, 200, 0.3f)]
    [InlineData(400, 300, 0.3f)]
    [InlineData(300, 260, 0.6f)]
    public void A_pinch_resizes_by_0_005_per_pixel_of_finger_distance_within_0_3_and_2(float from, float to, float expected)
    {
        Pose();
        Pinch(from, to);
        Assert.Equal(expected, Scale, 0.001f);
    }

    [Fact]
    public void The_pinch_verb_lands_two_fingers_and_moves_them_apart_by_canvas_units()
    {
        Pose();
        var output = new StringWriter();
        // The third number of the verb is the change in distance: 100 gives 0.8 + 0.5 = 1.3, then
        // -280 would give 1.3 - 1.4 = -0.1 and stops at 0.3. The path must name the model that
        // Pose opened.
        int exit = Host.RunScript("pinch 960 540 100 0.2\nexpect scale Model/HeiMaoJinJiLa 1.3 0.001\npinch 960 540 -280 0.2\nexpect scale Model/HeiMaoJinJiLa 0.3 0.001",
            [.. CoreVerbs.All(), .. SceneVerbs.All()], output, 10);
        Assert.True(exit == 0, output.ToString());
    }

    [Fact]
    public void A_second_finger_landing_later_starts_measuring_where_it_lands()
    {
        Pose();
        var centre = ScreenPointOf(CatNumber);
        Host.Pointer.Position = centre - new Vector2(150, 0);
        Host.Pointer.Held = true;
        Host.Advance(0.2f);
        Host.Pointer.ExtraFingers[0] = centre + new Vector2(150, 0);
        Host.Frame();
        Assert.Equal(0.8f, Scale, 0.001f);
        for (int x = 160; x <= 200; x += 10)
        {
            Host.Pointer.ExtraFingers[0] = centre + new Vector2(x, 0);
            Host.Frame();
        }
        Lift();
        // The second finger landed 300 pixels from the first and ended 350 away, so only those 50
        // count: 0.8 + 0.25 = 1.05.
        Assert.Equal(0.8f + 50 * 0.005f, Scale, 0.001f);
    }

    [Fact]
    public void Three_fingers_then_one_lifted_grow_from_a_distance_of_0_up_to_2()
    {
        Pose();
        var centre = ScreenPointOf(CatNumber);
        Host.Pointer.Position = centre - new Vector2(150, 0);
        Host.Pointer.Held = true;
        Host.Pointer.ExtraFingers[0] = centre + new Vector2(150, 0);
        Host.Pointer.ExtraFingers[1] = centre + new Vector2(0, 150);
        Host.Advance(0.1f);
        Host.Pointer.ExtraFingers[1] = null;
        Host.Frame();
        Assert.Equal(0.8f, Scale, 0.001f);
        // The fingers are now 301 apart. Measured from 0, that adds 301 * 0.005 = 1.505 to 0.8 and
        // is held at 2; measured from the 300 before it, the cat would grow by only 0.005.
        Host.Pointer.ExtraFingers[0] = centre + new Vector2(151, 0);
        Host.Frame();
        Assert.Equal(2f, Scale, 0.001f);
    }

    /// <summary>
    /// One notch changes the size by 24 * 0.005 = 0.12, so three give 0.8 + 0.36 = 1.16.
    /// </summary>
    [Theory]
    [InlineData(1, 0.92f)]
    [InlineData(-1, 0.68f)]
    [InlineData(3, 1.16f)]
    public void Each_wheel_notch_pinches_the_fingers_24_pixels_apart_or_together(float notches, float expected)
    {
        Pose();
        Host.Pointer.Position = ScreenPointOf(CatNumber);
        Host.Pointer.Scroll(notches);
        Host.Advance(0.1f);
        Assert.Equal(expected, Scale, 0.001f);
    }

    [Fact]
    public void One_finger_drags_the_cat_by_0_005_per_pixel_but_not_from_empty_background()
    {
        Pose();
        var start = Cat(CatNumber).LocalPosition;
        Drag(Empty, Empty + new Vector2(100, 50));
        Assert.Equal(start, Cat(CatNumber).LocalPosition);
        Drag(ScreenPointOf(CatNumber), ScreenPointOf(CatNumber) + new Vector2(100, 50));
        var moved = Cat(CatNumber).LocalPosition - start;
        Assert.Equal(0.5f, moved.X, 0.001f);
        Assert.Equal(0.25f, moved.Y, 0.001f);
    }

    void Drag(Vector2 from, Vector2 to)
    {
        Host.Pointer.Position = from;
        Host.Pointer.Held = true;
        // The finger rests at the start for one frame, so that the press is judged there and not
        // at a point already on the way.
        Host.Frame();
        for (int i = 1; i <= 10; i++)
        {
            Host.Pointer.Position = Vector2.Lerp(from, to, i / 10f);
            Host.Frame();
        }
        Lift();
    }

    [Fact]
    public void In_the_model_panel_a_drag_turns_the_spinning_cat_and_a_pinch_resizes_it_within_the_photo_limits_but_nothing_moves_it()
    {
        OpenCollection(("model1", CatNumber));
        OpenSlot(1);
        var cat = Cat(CatNumber);
        var position = cat.LocalPosition;

        // Left alone it spins 0.3 degrees a frame; a 100-pixel drag to the right turns it 40 degrees back besides.
        float before = cat.LocalEulerAngles.Y;
        Drag(ScreenPointOf(CatNumber), ScreenPointOf(CatNumber) + new Vector2(100, 0));
        // Drag runs 13 frames: one to land, ten to move and two in Lift.
        float spun = 13 * 0.3f;
        Assert.Equal(Wrap(before + spun - 40f), Wrap(cat.LocalEulerAngles.Y), 0.1f);
        Assert.Equal(position, cat.LocalPosition);

        Pinch(200, 300);
        Assert.Equal(1.3f, Scale, 0.001f);
        Pinch(200, 800);
        Assert.Equal(2f, Scale, 0.001f);
        Pinch(800, 100);
        Assert.Equal(0.3f, Scale, 0.001f);
        Assert.Equal(position, cat.LocalPosition);
    }

    /// <summary>
    /// The remainder in C# keeps the sign of a negative angle, so a turn is added and the remainder
    /// taken again: -16 becomes 344.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void The_slider_turns_the_cat_one_full_turn_over_its_range_and_closing_at_0_5_leaves_it_at_0_for_the_next_visit()
    {
        Pose();
        var slider = Get<Slider>($"{PhotoPanel}/MenuPanel/Slider");
        slider.Value = 0.25f;
        Assert.Equal(90f, Cat(CatNumber).LocalEulerAngles.Y, 0.01f);
        slider.Value = 0.5f;
        Host.Click($"{PhotoPanel}/CloseButton");
        Host.Advance(1f);
        Assert.Equal(0f, slider.Value);
        OpenSlot(1);
        // The help comes up by itself only on the first visit, so this time there is none to
        // close.
        OpenPhotoPanel(closeHelp: false);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(Vector3.Zero, Cat(CatNumber).LocalEulerAngles);
    }

    [Fact]
    public void The_paw_button_plays_one_of_the_two_click_animations_at_random()
    {
        Pose();
        var animator = Cat(CatNumber).GetChild(0).Require<Animator>();
        var played = new HashSet<string>();
        for (int i = 0; i < 8; i++)
        {
            Host.Click($"{PhotoPanel}/MenuPanel/ModelButton");
            // The state is read right after the click, while the click animation is still the
            // current one; the wait then gives it time to end before the next press.
            played.Add(animator.CurrentStateName!);
            Host.Advance(1.5f);
        }
        Assert.Equal(["click1", "click2"], played.Order());
    }
}
