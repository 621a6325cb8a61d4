/*
 * Checks how PointerTouchEmulator turns a mouse into touches. The button drives finger 0, Ctrl
 * adds a finger 1 that mirrors it, and a wheel notch plays a short two-finger pinch. Play runs a
 * list of mouse frames and returns the input as the last one left it, while the wheel test keeps
 * the touches of each frame.
 */
using System.Numerics;
using CatCards.Engine.Input;

namespace CatCards.Engine.Tests.Input;

public class TouchEmulationTests
{
    // One frame of mouse: where it is, whether the left button and Ctrl are held.
    readonly record struct Mouse(float X, bool Held, bool Ctrl);

    /// <summary>
    /// One emulator serves the whole list because it remembers earlier frames; BeginFrame must come
    /// before Apply, which fills in the touches for the new frame.
    /// </summary>
    static InputState Play(params Mouse[] frames)
    {
        var emulator = new PointerTouchEmulator();
        var input = new InputState();
        foreach (var m in frames)
        {
            input.BeginFrame();
            emulator.Apply(input, new Vector2(m.X, 100), m.Held, m.Ctrl, 0f);
        }
        return input;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_second_finger_begins_still_where_ctrl_is_pressed_even_mid_drag(bool midDrag)
    {
        // Both cases end at x = 130 with Ctrl newly pressed, so finger 1 must look the same; only
        // finger 0 differs, having moved from 110 in the drag.
        var input = midDrag
            ? Play(new Mouse(100, true, false), new Mouse(110, true, false), new Mouse(130, true, true))
            : Play(new Mouse(130, true, true));

        Assert.Equal(2, input.TouchCount);
        Assert.Equal(midDrag ? TouchPhase.Moved : TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.Equal(new Touch(1, TouchPhase.Began, new Vector2(130, 100), Vector2.Zero), input.GetTouch(1));
    }

    [Fact]
    public void After_it_began_the_second_finger_mirrors_the_first_about_where_ctrl_was_pressed()
    {
        // Ctrl goes down at 130, which becomes the mirror point: with the mouse at 150, finger 1
        // is at 2 * 130 - 150 = 110. Repeating 150 makes it stationary with a zero delta.
        var input = Play(new Mouse(100, true, false), new Mouse(130, true, true), new Mouse(150, true, true), new Mouse(150, true, true));
        Assert.Equal(new Touch(1, TouchPhase.Stationary, new Vector2(110, 100), Vector2.Zero), input.GetTouch(1));

        input = Play(new Mouse(100, true, false), new Mouse(130, true, true), new Mouse(150, true, true));
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(150, 100), new Vector2(20, 0)), input.GetTouch(0));
        Assert.Equal(new Touch(1, TouchPhase.Moved, new Vector2(110, 100), new Vector2(-20, 0)), input.GetTouch(1));
    }

    [Fact]
    public void Letting_go_of_ctrl_lifts_the_second_finger_and_pressing_it_again_begins_a_new_one()
    {
        var input = Play(new Mouse(100, true, true), new Mouse(120, true, false));
        Assert.Equal(1, input.TouchCount);

        // The new finger begins at 140, where Ctrl is pressed again, and keeps nothing of the
        // earlier mirror point at 100.
        input = Play(new Mouse(100, true, true), new Mouse(120, true, false), new Mouse(140, true, true));
        Assert.Equal(new Touch(1, TouchPhase.Began, new Vector2(140, 100), Vector2.Zero), input.GetTouch(1));
    }

    [Fact]
    public void A_wheel_notch_lands_two_fingers_still_then_moves_them_24_pixels_apart_then_lifts_them()
    {
        var emulator = new PointerTouchEmulator();
        var input = new InputState();
        var frames = new List<Touch[]>();
        // The wheel reports a value in one frame only; the zeros after it give the gesture time to
        // move and then lift.
        foreach (var wheel in (float[])[1f, 0f, 0f, -2f, 0f, 0f])
        {
            input.BeginFrame();
            emulator.Apply(input, new Vector2(500, 300), false, false, wheel);
            // Copied to an array at once, since the same InputState is reused for the next frame.
            frames.Add([.. Enumerable.Range(0, input.TouchCount).Select(input.GetTouch)]);
        }

        // The fingers land 60 pixels to either side of the mouse, at 560 and 440; one notch then
        // moves each of them 12 outwards, from 120 to 144 apart.
        Assert.Equal([new Touch(0, TouchPhase.Began, new Vector2(560, 300), Vector2.Zero), new Touch(1, TouchPhase.Began, new Vector2(440, 300), Vector2.Zero)], frames[0]);
        Assert.Equal([new Touch(0, TouchPhase.Moved, new Vector2(572, 300), new Vector2(12, 0)), new Touch(1, TouchPhase.Moved, new Vector2(428, 300), new Vector2(-12, 0))], frames[1]);
        Assert.Empty(frames[2]);
        Assert.Equal(TouchPhase.Began, frames[3][0].Phase);
        // Two notches the other way bring the fingers 2 * 24 = 48 pixels closer, leaving 72.
        Assert.Equal(120f - 48f, Vector2.Distance(frames[4][0].Position, frames[4][1].Position));
        Assert.Empty(frames[5]);
    }
}
