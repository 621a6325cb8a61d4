using System.Numerics;
using CatCards.Desktop.Rendering;
using CatCards.Engine.Input;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// Draws the small changes of a window no one is using (a button's glow on an idle menu) at most
/// <see cref="CalmRate"/> times a second instead of at the display's: a software rasteriser pays for each drawn
/// frame with a copy of the whole window, and a slow glow shows no steps at thirty. A box held back is drawn with the
/// next one; a frame drawn whole takes it in. Once the pointer moves, presses or scrolls, changes show at once again
/// for <see cref="CalmAfterSeconds"/>, so nothing the child does feels slower.
/// </summary>
sealed class CalmBoxes
{
    /// <summary>Boxes a second a calm window draws at most.</summary>
    public const double CalmRate = 30;

    /// <summary>Seconds after the last use of the pointer that the window counts as calm.</summary>
    public const double CalmAfterSeconds = 1;

    // A frame's box waits while the last one is younger than this: at 60 frames a second, every other frame draws.
    const double MinBoxSeconds = 0.75 / CalmRate;

    Vector2 pointer;
    double used = double.NegativeInfinity, lastBox = double.NegativeInfinity;
    ChangedArea.Box held = ChangedArea.Box.None;

    /// <summary>
    /// What to draw of the frame whose changed part is <paramref name="area"/> (null for all of it) at
    /// <paramref name="now"/> seconds: the box with what was held back, <see cref="ChangedArea.Box.None"/> while a
    /// calm window's box waits its turn, or null.
    /// </summary>
    public ChangedArea.Box? Pass(ChangedArea.Box? area, InputState input, double now)
    {
        if (input.PointerHeld || input.PointerPosition != pointer || input.Wheel != 0f || input.TouchCount > 0) used = now;
        pointer = input.PointerPosition;
        if (area is not { } box)
        {
            held = ChangedArea.Box.None;
            lastBox = now;
            return null;
        }
        var all = held.Union(box);
        if (all.IsEmpty) return all;
        if (now - used >= CalmAfterSeconds && now - lastBox < MinBoxSeconds)
        {
            held = all;
            return ChangedArea.Box.None;
        }
        held = ChangedArea.Box.None;
        lastBox = now;
        return all;
    }
}
