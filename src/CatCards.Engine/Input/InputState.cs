using System.Numerics;

namespace CatCards.Engine.Input;

/// <summary>
/// The input of one frame as the app sees it: touches, the primary pointer, keys and the gyroscope. Screen
/// positions are in pixels with the origin at the bottom left and y up. The host fills it before each frame.
/// </summary>
public sealed class InputState
{
    const int MaxTouches = 4;
    readonly Touch[] touches = new Touch[MaxTouches];
    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] down = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The touch at <paramref name="index"/> (0 is the primary pointer while it is down).</summary>
    public Touch GetTouch(int index) => index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Position of the primary pointer (the mouse), whether pressed or not.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the primary pointer is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the primary pointer went down.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True in the frame the primary pointer went up.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Who took this frame's press; <see cref="PressClaim.None"/> until someone claims it.</summary>
    public PressClaim PressClaim { get; private set; }

    /// <summary>True in the frame the primary pointer went down while nobody has claimed the press yet.</summary>
    public bool PressUnclaimed => PointerDown && PressClaim == PressClaim.None;

    /// <summary>Claims this frame's press for <paramref name="by"/>, unless someone claimed it first.</summary>
    public void ClaimPress(PressClaim by)
    {
        if (PressUnclaimed) PressClaim = by;
    }

    /// <summary>True in the frame the secondary button (the right mouse button) went down.</summary>
    public bool SecondaryDown { get; private set; }

    /// <summary>Mouse wheel movement this frame, in notches (positive away from the user).</summary>
    public float Wheel { get; private set; }

    /// <summary>Whether the device has a gyroscope.</summary>
    public bool GyroSupported { get; set; }

    /// <summary>The gyroscope's attitude when supported.</summary>
    public Quaternion GyroAttitude { get; set; } = Quaternion.Identity;

    /// <summary>Set by the app when it wants the attitude; a device with a gyroscope may feed it only then.</summary>
    public bool GyroEnabled { get; set; }

    /// <summary>True while <paramref name="key"/> is held, including the frame it went down.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(Key key) => down[(int)key];

    /// <summary>Starts a new frame of input: keys and pointer edges of the previous frame are cleared.</summary>
    public void BeginFrame()
    {
        Array.Clear(down);
        PointerDown = PointerUp = SecondaryDown = false;
        PressClaim = PressClaim.None;
        Wheel = 0f;
        TouchCount = 0;
    }

    /// <summary>Sets the held state of a key; a change to held marks it as down this frame.</summary>
    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld && !held[(int)key]) down[(int)key] = true;
        held[(int)key] = isHeld;
    }

    /// <summary>Sets the primary pointer; changes of the held state mark down or up edges this frame.</summary>
    public void SetPointer(Vector2 position, bool isHeld)
    {
        if (isHeld && !PointerHeld) PointerDown = true;
        if (!isHeld && PointerHeld) PointerUp = true;
        PointerPosition = position;
        PointerHeld = isHeld;
    }

    /// <summary>Marks a press of the secondary button this frame.</summary>
    public void PressSecondary() => SecondaryDown = true;

    /// <summary>Adds wheel movement for this frame.</summary>
    public void AddWheel(float notches) => Wheel += notches;

    /// <summary>Adds a touch for this frame.</summary>
    public void AddTouch(Touch touch)
    {
        if (TouchCount < MaxTouches) touches[TouchCount++] = touch;
    }
}
