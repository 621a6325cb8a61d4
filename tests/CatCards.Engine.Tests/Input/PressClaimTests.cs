/*
 * Checks who gets a pointer press when the UI, a collider and a later system could all take it.
 * World builds a scene with a tappable box and a UI button, and adds Latecomer, which runs after
 * both and records the claim it finds before trying to take the press itself. The tests press on a
 * target or on empty space and compare the claim with what the box and the button received.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Input;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tests.Input;

public class PressClaimTests
{
    sealed class Tapped : Component, IPressHandler
    {
        public int Presses;
        public void OnPress() => Presses++;
        public void OnRelease() { }
    }

    // A frame system after physics, as the host's own pointer use is: it claims what is left and notes who had it.
    sealed class Latecomer : IFrameSystem
    {
        /// <summary>
        /// Changes only in a frame with PointerDown, so it can still be read after the click has
        /// been released.
        /// </summary>
        public PressClaim Seen;
        public void AfterUi(Scene scene)
        {
            var input = scene.Game.Input;
            if (!input.PointerDown) return;
            // Read before claiming; in the other order an untaken press would be recorded as Host
            // instead of None.
            Seen = input.PressClaim;
            input.ClaimPress(PressClaim.Host);
        }

        public void Step(Scene scene, float deltaTime) { }
    }

    // A camera looking at a box in the middle of the screen, and a UI button in the top-left corner.
    static (HeadlessHost host, Tapped box, List<string> clicks, Latecomer late) World()
    {
        Tapped box = null!;
        var clicks = new List<string>();
        var host = TestWorld.With(scene =>
        {
            scene.CreateObject("Main Camera").AddComponent<Camera>();
            var obj = scene.CreateObject("Box");
            obj.LocalPosition = new Vector3(0, 0, 3);
            obj.AddComponent<BoxCollider>();
            box = obj.AddComponent<Tapped>();
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var button = scene.CreateObject("Button", canvas);
            var rect = button.AddComponent<UiRect>();
            // Anchor and pivot are both the top-left corner, so the button covers 0 to 200 canvas
            // units across and 0 to 100 down, clear of the box at the centre.
            rect.SetAnchors(new Vector2(0, 1));
            rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(200, 100);
            button.AddComponent<Image>();
            button.AddComponent<Button>().Click += () => clicks.Add("button");
        });
        var late = new Latecomer();
        host.Game.AddSystem(late);
        return (host, box, clicks, late);
    }

    [Theory]
    [InlineData("button", PressClaim.Ui, 0, 1)]
    [InlineData("box", PressClaim.Collider, 1, 0)]
    [InlineData("nothing", PressClaim.None, 0, 0)]
    public void The_first_taker_claims_the_press_and_those_after_it_only_read_the_claim(string where, PressClaim claim, int presses, int clicks)
    {
        var (host, box, clicked, late) = World();
        // (50, 50) in canvas units lies inside the button, the screen centre is on the camera's
        // line to the box, and (5, 5) in screen pixels meets neither.
        var point = where switch
        {
            "button" => host.CanvasTopLeftToScreen(new Vector2(50, 50)),
            "box" => host.Game.ScreenSize / 2f,
            _ => new Vector2(5, 5),
        };
        host.ClickScreen(point);
        Assert.Equal(claim, late.Seen);
        Assert.Equal(presses, box.Presses);
        Assert.Equal(clicks, clicked.Count);
    }

    [Fact]
    public void A_claim_lasts_one_frame_and_the_first_claim_holds()
    {
        var (host, _, _, late) = World();
        host.Pointer.Position = new Vector2(5, 5);
        host.Pointer.Held = true;
        host.Frame();
        Assert.Equal(PressClaim.Host, host.Game.Input.PressClaim);
        // Latecomer already took this press during the frame, so a second claim must change
        // nothing.
        host.Game.Input.ClaimPress(PressClaim.Ui);
        Assert.Equal(PressClaim.Host, host.Game.Input.PressClaim);
        // The pointer has to be seen released for a frame, or the next hold would not count as a
        // new press.
        host.Pointer.Held = false;
        host.Frame();
        host.Pointer.Position = host.Game.ScreenSize / 2f;
        host.Pointer.Held = true;
        host.Frame();
        Assert.Equal(PressClaim.Collider, host.Game.Input.PressClaim);
        // Still held but not newly pressed: the claim is back to None, yet PressUnclaimed is false
        // because this frame has no press to take.
        host.Frame();
        Assert.Equal(PressClaim.None, host.Game.Input.PressClaim);
        Assert.False(host.Game.Input.PressUnclaimed);
    }
}
