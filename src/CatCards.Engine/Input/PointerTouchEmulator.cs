using System.Numerics;

namespace CatCards.Engine.Input;

/// <summary>
/// Turns a mouse into touches: the left button is touch 0; holding Ctrl while dragging adds a second finger
/// mirrored about the point where Ctrl was pressed, and the wheel pinches two fingers about the pointer, so that
/// every touch gesture of the app can be made with a mouse. A wheel pinch takes frames like a real one: the fingers
/// land still, then each frame with notches to spend moves them apart (or together) by
/// <see cref="PinchPixelsPerNotch"/> a notch, and they lift in the first frame after that without any.
/// </summary>
public sealed class PointerTouchEmulator
{
    /// <summary>How far apart, in pixels, each wheel notch moves the two emulated fingers.</summary>
    public const float PinchPixelsPerNotch = 24f;

    Vector2 last;
    bool wasHeld;
    bool pinching;
    Vector2 pinchCentre;
    bool wheelPinching;
    float wheelSpread;
    float wheelNotches;

    // Half the distance between the fingers of a wheel pinch when they land.
    const float WheelLandingSpread = 60f;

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
            wheelPinching = false;
        }
        else if (wheelPinching || wheel != 0f) WheelPinch(input, position, wheel);
        last = position;
        wasHeld = held;
    }

    void WheelPinch(InputState input, Vector2 centre, float wheel)
    {
        if (!wheelPinching)
        {
            wheelPinching = true;
            wheelSpread = WheelLandingSpread;
            AddFingers(input, TouchPhase.Began, centre, 0f);
        }
        else if (wheelNotches != 0f)
        {
            float spread = MathF.Max(wheelSpread + wheelNotches * PinchPixelsPerNotch / 2f, 1f), step = spread - wheelSpread;
            wheelSpread = spread;
            AddFingers(input, TouchPhase.Moved, centre, step);
        }
        else if (wheel != 0f) AddFingers(input, TouchPhase.Stationary, centre, 0f);
        else wheelPinching = false;
        wheelNotches = wheelPinching ? wheel : 0f;
    }

    void AddFingers(InputState input, TouchPhase phase, Vector2 centre, float step)
    {
        var offset = new Vector2(wheelSpread, 0f);
        input.AddTouch(new Touch(0, phase, centre + offset, new Vector2(step, 0f)));
        input.AddTouch(new Touch(1, phase, centre - offset, new Vector2(-step, 0f)));
    }
}
