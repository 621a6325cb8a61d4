using System.Numerics;

namespace CatCards.Engine.Input;

/// <summary>
/// Turns a mouse into touches: the left button is touch 0; holding Ctrl while dragging adds a second finger
/// mirrored about the point where Ctrl was pressed, and a wheel notch is a short two-finger pinch about the pointer,
/// so that every touch gesture of the app can be made with a mouse.
/// </summary>
public sealed class PointerTouchEmulator
{
    /// <summary>How far apart, in pixels, each wheel notch moves the two emulated fingers.</summary>
    public const float PinchPixelsPerNotch = 24f;

    Vector2 last;
    bool wasHeld;
    bool pinching;
    Vector2 pinchCentre;

    /// <summary>Feeds one frame of mouse state into <paramref name="input"/> (after its BeginFrame).</summary>
    public void Apply(InputState input, Vector2 position, bool held, bool ctrl, float wheel)
    {
        input.SetPointer(position, held);
        if (wheel != 0f) input.AddWheel(wheel);
        if (held || wasHeld)
        {
            var phase = !wasHeld ? TouchPhase.Began : !held ? TouchPhase.Ended
                : position != last ? TouchPhase.Moved : TouchPhase.Stationary;
            var delta = wasHeld ? position - last : Vector2.Zero;
            input.AddTouch(new Touch(0, phase, position, delta));
            if (held && ctrl)
            {
                // Ctrl pressed mid-drag puts the second finger down now: it begins, still, on the pointer.
                bool begins = !pinching;
                if (begins) { pinching = true; pinchCentre = position; }
                var mirror = 2 * pinchCentre - position;
                input.AddTouch(begins ? new Touch(1, TouchPhase.Began, mirror, Vector2.Zero) : new Touch(1, phase, mirror, -delta));
            }
            else pinching = false;
        }
        else if (wheel != 0f)
        {
            float spread = 60f;
            var step = new Vector2(wheel * PinchPixelsPerNotch / 2f, 0f);
            var offset = new Vector2(spread, 0f) + step;
            input.AddTouch(new Touch(0, TouchPhase.Moved, position + offset, step));
            input.AddTouch(new Touch(1, TouchPhase.Moved, position - offset, -step));
        }
        last = position;
        wasHeld = held;
    }
}
