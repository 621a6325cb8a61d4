/*
 * Checks that a click too short for frame-by-frame polling still reaches the game. Press and
 * Observe feed the queue what happened since the last frame, then one Next call per frame gives
 * the held state to use. The first test drives the queue alone with short scripts; the second
 * passes its output to a headless host's pointer and counts clicks on a button.
 */
using System.Numerics;
using CatCards.Engine.Input;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tests.Input;

public class EdgeQueueTests
{
    // Each step is what the window saw between two frames: "p" a press, "r" a release, "1"/"0" the held state it
    // reports at the frame; the expected string is the held state the game gets in each frame.
    [Theory]
    [InlineData(new[] { "p r 0", "0", "0" }, "100")]
    [InlineData(new[] { "p 1", "1", "r 0" }, "110")]
    [InlineData(new[] { "p r p r 0", "0", "0", "0", "0" }, "10100")]
    [InlineData(new[] { "1", "r p 1", "1" }, "101")]
    [InlineData(new[] { "0", "1", "0" }, "010")]
    public void A_press_and_release_between_two_frames_give_one_frame_held_and_the_next_released(string[] steps, string expected)
    {
        var queue = new EdgeQueue();
        var frames = "";
        foreach (var step in steps)
        {
            // The tokens of a step go in before its single Next call, so "p r p r 0" queues two
            // clicks at once; that Next and the four after it return 1, 0, 1, 0, 0.
            foreach (var seen in step.Split(' '))
                switch (seen)
                {
                    case "p": queue.Press(); break;
                    case "r": queue.Observe(false); break;
                    default: queue.Observe(seen == "1"); break;
                }
            frames += queue.Next() ? "1" : "0";
        }
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_within_one_frame_presses_the_button()
    {
        int clicks = 0;
        var host = TestWorld.With(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var button = scene.CreateObject("Button", canvas);
            button.AddComponent<UiRect>().SizeDelta = new Vector2(200, 100);
            button.AddComponent<Image>();
            button.AddComponent<Button>().Click += () => clicks++;
        });
        var mouse = new EdgeQueue();
        host.Pointer.Position = host.ScreenCentreOf("Canvas/Button");
        mouse.Press();
        mouse.Observe(false);
        // Held in the first frame, released in the second; the idle third would expose a click
        // that is reported twice.
        for (int i = 0; i < 3; i++)
        {
            host.Pointer.Held = mouse.Next();
            host.Frame();
        }
        Assert.Equal(1, clicks);
    }
}
