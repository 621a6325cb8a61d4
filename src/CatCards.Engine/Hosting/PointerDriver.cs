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
    readonly Vector2?[] lastFingers = new Vector2?[ExtraFingerCount];

    /// <summary>How many fingers besides the pointer can be held.</summary>
    public const int ExtraFingerCount = 3;

    /// <summary>Pointer position in screen pixels (origin bottom left).</summary>
    public Vector2 Position { get; set; }

    /// <summary>Whether the pointer button is held.</summary>
    public bool Held { get; set; }

    /// <summary>Whether the emulated second finger is held (the desktop's Ctrl).</summary>
    public bool Ctrl { get; set; }

    /// <summary>
    /// Fingers besides the pointer, as a script's pinch puts them down: element i, at a screen point while it is
    /// held and null while lifted, is touch i + 1 after the pointer's.
    /// </summary>
    public Vector2?[] ExtraFingers { get; } = new Vector2?[ExtraFingerCount];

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
        ApplyExtraFingers(input);
    }

    void ApplyExtraFingers(InputState input)
    {
        for (int i = 0; i < ExtraFingerCount; i++)
        {
            Vector2? at = ExtraFingers[i], before = lastFingers[i];
            if (at is { } now)
            {
                var phase = before is not { } from ? TouchPhase.Began : from != now ? TouchPhase.Moved : TouchPhase.Stationary;
                input.AddTouch(new Touch(i + 1, phase, now, before is { } last ? now - last : Vector2.Zero));
            }
            else if (before is { } lifted) input.AddTouch(new Touch(i + 1, TouchPhase.Ended, lifted, Vector2.Zero));
            lastFingers[i] = at;
        }
    }
}
