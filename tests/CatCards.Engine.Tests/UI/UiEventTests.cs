/*
 * Exercises the UI on a headless host: which object takes a click, how groups, buttons and masks
 * alter that, how a slider reports changes and how anchors place a rectangle. The click tests
 * share World(), which stacks two buttons and records the names of those clicked; a test typically
 * changes one property of the front button, clicks at its centre and reads the list. The mask,
 * slider and anchor tests build small scenes of their own and query hits, values or positions
 * directly.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tests.UI;

public class UiEventTests
{
    // A canvas with two overlapping full-size buttons "Back" and "Front"; Front is later, so on top.
    static (Engine.Hosting.HeadlessHost host, List<string> clicks, SceneObject front) World()
    {
        var clicks = new List<string>();
        SceneObject front = null!;
        var host = TestWorld.With(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            foreach (var name in new[] { "Back", "Front" })
            {
                var obj = scene.CreateObject(name, canvas);
                obj.AddComponent<UiRect>().SizeDelta = new Vector2(400, 200);
                obj.AddComponent<Image>();
                obj.AddComponent<UiGroup>();
                // The foreach variable is new on each pass, so each handler keeps its own button's
                // name.
                obj.AddComponent<Button>().Click += () => clicks.Add(name);
                // Overwritten on each pass, so it ends as the last object made, which is "Front".
                front = obj;
            }
        });
        return (host, clicks, front);
    }

    [Fact]
    public void The_later_sibling_takes_the_click()
    {
        var (host, clicks, _) = World();
        host.Click("Canvas/Front");
        Assert.Equal(["Front"], clicks);
    }

    [Fact]
    public void A_group_with_blocking_off_lets_the_pointer_through_whatever_its_alpha()
    {
        var (host, clicks, front) = World();
        front.GetComponent<UiGroup>()!.BlocksRaycasts = false;
        // Both buttons have the same size and place, so the centre of Front is also the centre of
        // Back, and the click goes to whichever of them the hit test returns.
        host.Click("Canvas/Front");
        Assert.Equal(["Back"], clicks);
    }

    [Fact]
    public void A_transparent_group_that_still_blocks_takes_the_pointer()
    {
        var (host, clicks, front) = World();
        front.GetComponent<UiGroup>()!.Alpha = 0f;
        host.Click("Canvas/Front");
        Assert.Equal(["Front"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_blocks_but_does_not_click()
    {
        var (host, clicks, front) = World();
        front.GetComponent<Button>()!.Interactable = false;
        host.Click("Canvas/Front");
        // An empty list shows two things: Front did not click, and the press did not fall through
        // to Back, which would have added its name.
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_that_is_released_elsewhere_is_no_click()
    {
        var (host, clicks, _) = World();
        host.Pointer.Position = host.ScreenCentreOf("Canvas/Front");
        host.Pointer.Held = true;
        // A frame runs after each change so that press, move and release reach the input as three
        // separate steps; setting them together would hide the move.
        host.Frame();
        host.Pointer.Position = new Vector2(5, 5);
        host.Frame();
        host.Pointer.Held = false;
        host.Frame();
        Assert.Empty(clicks);
        Assert.Equal(PressClaim.None, host.Game.Input.PressClaim);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_mask_clips_hits_on_its_children_only_while_it_is_switched_on(bool maskOn, bool hitOutside)
    {
        RectMask mask = null!;
        var host = TestWorld.With(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var view = scene.CreateObject("View", canvas);
            view.AddComponent<UiRect>().SizeDelta = new Vector2(200, 200);
            mask = view.AddComponent<RectMask>();
            // Content twice as wide as the view: its right half lies outside the mask.
            var content = scene.CreateObject("Content", view);
            var rect = content.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(400, 200);
            rect.AnchoredPosition = new Vector2(100, 0);
            content.AddComponent<Image>();
        });
        mask.Enabled = maskOn;
        // The canvas is 1920 by 1080 here, so (960, 540) is its centre. The view spans x 860 to
        // 1060 and the content 860 to 1260: the point at 1010 lies in both, the one at 1210 in the
        // content only.
        var inside = host.CanvasTopLeftToScreen(new Vector2(960 + 50, 540));
        var outside = host.CanvasTopLeftToScreen(new Vector2(960 + 250, 540));
        Assert.Equal("Content", host.Game.Ui.HitTest(host.Scene, inside)?.Name);
        Assert.Equal(hitOutside ? "Content" : null, host.Game.Ui.HitTest(host.Scene, outside)?.Name);
    }

    [Fact]
    public void Slider_value_is_clamped_and_every_change_is_reported()
    {
        Slider slider = null!;
        var host = TestWorld.With(scene => slider = scene.CreateObject("S").AddComponent<Slider>());
        var seen = new List<float>();
        slider.MaxValue = 10f;
        slider.ValueChanged += seen.Add;
        slider.Value = 4f;
        slider.Value = 40f;
        slider.Value = -3f;
        slider.Value = 0f;
        // 40 is clamped to 10 and -3 to 0. The last assignment of 0 changes nothing, so four
        // assignments give three reports.
        Assert.Equal([4f, 10f, 0f], seen);
    }

    [Fact]
    public void Anchors_place_a_rectangle_in_its_parent_and_follow_a_resize()
    {
        UiRect rect = null!;
        Canvas canvas = null!;
        var host = TestWorld.With(scene =>
        {
            var root = scene.CreateObject("Canvas");
            canvas = root.AddComponent<Canvas>();
            root.AddComponent<UiRect>();
            rect = scene.CreateObject("Corner", root).AddComponent<UiRect>();
            rect.SetAnchors(new Vector2(1, 1));
            rect.Pivot = new Vector2(1, 1);
            rect.SizeDelta = new Vector2(100, 50);
            rect.AnchoredPosition = new Vector2(-20, -20);
        });
        // World coordinates start at the canvas centre with y upwards, so the top right corner is
        // (960, 540). The offset moves the pivot corner to (940, 520), and half the size of 100 by
        // 50 puts the centre at (890, 495).
        Assert.Equal(new Vector2(960 - 20 - 50, 540 - 20 - 25), rect.WorldCentre);
        host.Game.ScreenSize = new Vector2(1000, 500);
        // Fit is called directly, so the new layout can be read without running a frame.
        canvas.Fit(host.Game.ScreenSize);
        // The screen is now 2:1. The canvas keeps its height of 1080 and widens to 2160, which
        // moves the right edge from 960 to 1080.
        Assert.Equal(new Vector2(2160, 1080), canvas.Object.GetComponent<UiRect>()!.Size);
        Assert.Equal(new Vector2(1080 - 20 - 50, 540 - 20 - 25), rect.WorldCentre);
        Assert.Equal(new Vector2(-20, -20), rect.AnchoredPosition);
    }
}
