using System.Numerics;
using CatCards.Engine.Input;

namespace CatCards.Engine.Hosting;

/// <summary>
/// Input given by code rather than by hand: a pointer position and button, key presses and wheel notches,
/// applied to the game's input at the start of each frame. Hosts use it for scripts and tests.
/// </summary>
public sealed class PointerDriver
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    readonly PointerTouchEmulator touches = new();
    readonly HashSet<Key> held = [];
    float wheel;
    Vector2? lastSecond;

    /// <summary>Pointer position in screen pixels (origin bottom left).</summary>
    public Vector2 Position { get; set; }

    /// <summary>Whether the pointer button is held.</summary>
    public bool Held { get; set; }

    /// <summary>Whether the emulated second finger is held (the desktop's Ctrl).</summary>
    public bool Ctrl { get; set; }

    /// <summary>A second finger held at this screen point while the pointer is held, as a script's pinch puts it down; null while lifted.</summary>
    public Vector2? SecondFinger { get; set; }

    /// <summary>Holds or releases a key.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    /// <summary>Adds wheel notches for the next frame.</summary>
    public void Scroll(float notches) => wheel += notches;

    /// <summary>Writes the state into <paramref name="input"/> for a new frame.</summary>
    public void Apply(InputState input)
    {
        input.BeginFrame();
        foreach (var key in AllKeys) input.SetKey(key, held.Contains(key));
        touches.Apply(input, Position, Held, Ctrl, wheel);
        wheel = 0f;
        ApplySecondFinger(input);
    }

    void ApplySecondFinger(InputState input)
    {
        var at = SecondFinger;
        if (at is { } now)
        {
            var phase = lastSecond is not { } before ? TouchPhase.Began : before != now ? TouchPhase.Moved : TouchPhase.Stationary;
            input.AddTouch(new Touch(1, phase, now, lastSecond is { } from ? now - from : Vector2.Zero));
        }
        else if (lastSecond is { } lifted) input.AddTouch(new Touch(1, TouchPhase.Ended, lifted, Vector2.Zero));
        lastSecond = at;
    }
}
