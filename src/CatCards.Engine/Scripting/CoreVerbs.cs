/*
 * Builds the table of basic script verbs, pairing a name with an argument check for when the
 * script is read and a method that does the work while it plays. Those methods return sequences in
 * which each yield hands one frame to the game, so input verbs set the host's shared pointer,
 * yield so that a frame sees it, then release. The expectations end without yielding, which lets a
 * wait until line poll them within one frame. An unmet expectation throws a ScriptFailure, a
 * command that cannot be carried out a ScriptException.
 */
using System.Globalization;
using System.Numerics;
using CatCards.Engine.Input;
using CatCards.Engine.UI;

namespace CatCards.Engine.Scripting;

/// <summary>The script verbs every host understands: time, waiting for an expectation, pointer, keys, screenshots, expectations and quitting.</summary>
public static class CoreVerbs
{
    /// <summary>All core verbs.</summary>
    public static IEnumerable<IScriptVerb> All() =>
    [
        new ScriptVerb("wait", 1, 1, Wait, c => Seconds(c, 0)),
        new WaitUntil(),
        new ScriptVerb("click", 1, 2, Click, c => { if (c.Args.Count == 2) ScriptVerb.Numbers()(c); }),
        new ScriptVerb("drag", 4, 5, Drag, c =>
        {
            // Four arguments mean the slider form, whose first is a path, so the number check
            // starts at the second; with five, all are numbers.
            bool slider = c.Args.Count == 4;
            ScriptVerb.Numbers(slider ? 1 : 0)(c);
            Seconds(c, slider ? 3 : 4);
        }),
        new ScriptVerb("pinch", 4, 4, Pinch, c => { ScriptVerb.Numbers()(c); Seconds(c, 3); }),
        new ScriptVerb("key", 1, 1, PressKey, c => ParseKey(c)),
        new ScriptVerb("screenshot", 1, 1, Screenshot),
        new ScriptVerb("quit", 0, 0, Quit),
        new ScriptVerb("expect visible", 1, 1, (c, r) => ExpectAlpha(c, r, true)),
        new ScriptVerb("expect hidden", 1, 1, (c, r) => ExpectAlpha(c, r, false)),
        new ScriptVerb("expect active", 1, 1, (c, r) => ExpectActive(c, r, true)),
        new ScriptVerb("expect inactive", 1, 1, (c, r) => ExpectActive(c, r, false)),
        new ScriptVerb("expect setting", 2, 2, ExpectSetting, c => c.Number(1)),
        new ScriptVerb("expect scene", 1, 1, ExpectScene, ScriptVerb.Numbers()),
        new ScriptVerb("expect text", 2, 2, ExpectText),
    ];

    /// <summary>The longest span of app time one command may take, in seconds; a longer wait is a slip, not a test.</summary>
    public const float MaxSeconds = 3600f;

    static float Seconds(ScriptCommand c, int i) => c.Number(i, 0f, MaxSeconds, "seconds");

    /// <summary>Waits for frames until a span of app time has passed.</summary>
    public static IEnumerable<bool> WaitSeconds(ScriptRun r, float seconds)
    {
        float waited = 0f;
        // The tolerance absorbs float rounding in the sum, which could otherwise cost an extra
        // frame. At 0.25 s a frame, 0.5 s takes two frames, and 0 s takes none.
        while (waited < seconds - 1e-4f)
        {
            yield return true;
            waited += r.Game.Clock.DeltaTime;
        }
    }

    static IEnumerable<bool> Wait(ScriptCommand c, ScriptRun r) => WaitSeconds(r, c.Number(0));

    /// <summary>
    /// Not an iterator itself, so the path is resolved as soon as the command is run; only the
    /// press is spread over frames.
    /// </summary>
    static IEnumerable<bool> Click(ScriptCommand c, ScriptRun r)
    {
        Vector2 at = c.Args.Count == 2
            ? r.ToScreen(c.Number(0), c.Number(1))
            : Canvas.CanvasToScreen(r.ResolveRect(c, c.Args[0]).WorldCentre, r.Game.ScreenSize);
        return Press(r, at);
    }

    /// <summary>Moves the pointer to a screen point, presses for one frame and releases in the next.</summary>
    public static IEnumerable<bool> Press(ScriptRun r, Vector2 at)
    {
        var p = r.Host.Pointer;
        p.Position = at;
        p.Held = true;
        yield return true;
        // The release needs a frame of its own: without the second yield the next command could
        // press again before the game saw the pointer up.
        p.Held = false;
        yield return true;
    }

    // "drag X1 Y1 X2 Y2 SECONDS" between canvas points, or "drag PATH FROM TO SECONDS" along a slider between two values.
    static IEnumerable<bool> Drag(ScriptCommand c, ScriptRun r)
    {
        bool slider = c.Args.Count == 4;
        // Both ends are fixed before the press, so a slider that moves during the drag does not
        // shift the target.
        var from = slider ? SliderPoint(c, r, c.Number(1)) : r.ToScreen(c.Number(0), c.Number(1));
        var to = slider ? SliderPoint(c, r, c.Number(2)) : r.ToScreen(c.Number(2), c.Number(3));
        float seconds = Seconds(c, slider ? 3 : 4), elapsed = 0f;
        var p = r.Host.Pointer;
        p.Position = from;
        p.Held = true;
        yield return true;
        // At 0.25 s a frame, a 1 s drag moves to 25, 50, 75 and 100 % of the way; with 0 s the
        // loop is skipped and the pointer jumps to the end.
        while (elapsed < seconds)
        {
            elapsed += r.Game.Clock.DeltaTime;
            p.Position = Vector2.Lerp(from, to, seconds <= 0 ? 1f : Math.Min(elapsed / seconds, 1f));
            yield return true;
        }
        // Holds one more frame at the exact end, so the release in the next frame happens there.
        p.Position = to;
        yield return true;
        p.Held = false;
        yield return true;
    }

    // The screen point on the middle line of the slider at the first argument's path where its value would be.
    static Vector2 SliderPoint(ScriptCommand c, ScriptRun r, float value)
    {
        var rect = r.ResolveRect(c, c.Args[0]);
        var slider = rect.Object.GetComponent<Slider>() ?? throw new ScriptException(c, $"'{c.Args[0]}' has no slider");
        var (lo, hi) = rect.LocalRect;
        // A value outside the range lands on the nearer end, and an empty range gives 0 instead of
        // dividing by zero. On a range of 0 to 10, 2.5 gives t = 0.25, a quarter of the way from
        // the left edge to the right.
        float t = slider.MaxValue > slider.MinValue ? Math.Clamp((value - slider.MinValue) / (slider.MaxValue - slider.MinValue), 0f, 1f) : 0f;
        var world = rect.Object.TransformPoint(new Vector3(lo.X + t * (hi.X - lo.X), (lo.Y + hi.Y) / 2f, 0));
        return Canvas.CanvasToScreen(new Vector2(world.X, world.Y), r.Game.ScreenSize);
    }

    /// <summary>Canvas units between the two fingers of a pinch when they land (more for a pinch inwards, so they never cross).</summary>
    public const float PinchLanding = 200f;

    // Two fingers land about a point together, move apart by the given canvas units, then lift.
    static IEnumerable<bool> Pinch(ScriptCommand c, ScriptRun r)
    {
        var centre = r.ToScreen(c.Number(0), c.Number(1));
        float delta = c.Number(2), seconds = Seconds(c, 3), elapsed = 0f;
        // Keeps the gap at 200 or more throughout: a delta of 100 goes from 200 to 300, a delta of
        // -150 from 350 to 200. The scale turns these canvas units into pixels.
        float from = Math.Max(PinchLanding, PinchLanding - delta), scale = Canvas.ScaleFor(r.Game.ScreenSize);
        var p = r.Host.Pointer;
        void Spread(float distance)
        {
            var half = new Vector2(distance * scale / 2f, 0f);
            p.Position = centre - half;
            p.ExtraFingers[0] = centre + half;
        }
        // Both fingers are placed before Held is set, so the first pressed frame already has the
        // two of them.
        Spread(from);
        p.Held = true;
        yield return true;
        while (elapsed < seconds)
        {
            elapsed += r.Game.Clock.DeltaTime;
            Spread(from + delta * Math.Min(elapsed / seconds, 1f));
            yield return true;
        }
        Spread(from + delta);
        yield return true;
        p.Held = false;
        // Cleared along with Held so that both fingers lift in the same frame and none is left
        // down for later commands.
        p.ExtraFingers[0] = null;
        yield return true;
    }

    /// <summary>
    /// Serves as the check too, where only its exception matters, so an unknown key is reported
    /// before the script starts.
    /// </summary>
    static Key ParseKey(ScriptCommand c) =>
        Enum.TryParse<Key>(c.Args[0], ignoreCase: true, out var key) ? key : throw new ScriptException(c, $"unknown key '{c.Args[0]}'");

    static IEnumerable<bool> PressKey(ScriptCommand c, ScriptRun r)
    {
        var key = ParseKey(c);
        r.Host.Pointer.SetKey(key, true);
        yield return true;
        r.Host.Pointer.SetKey(key, false);
        yield return true;
    }

    static IEnumerable<bool> Screenshot(ScriptCommand c, ScriptRun r)
    {
        // A host that draws nothing gets a note in the output, not a failure, so the same script
        // runs without a window. The yield then lets a frame pass before later commands change the
        // picture.
        if (!r.Host.RequestScreenshot(c.Args[0])) r.Output.WriteLine($"line {c.Line}: no window, screenshot skipped");
        yield return true;
    }

    static IEnumerable<bool> Quit(ScriptCommand c, ScriptRun r)
    {
        // Must end without yielding: the player looks for the quit right after the verb finishes
        // and exits with 0, whereas a quit found at the next tick counts as the app's own.
        r.Game.Quit();
        yield break;
    }

    static IEnumerable<bool> ExpectAlpha(ScriptCommand c, ScriptRun r, bool visible)
    {
        float alpha = UiGroup.EffectiveAlpha(r.Resolve(c, c.Args[0]));
        // The two bounds leave a gap, so a half-faded object at alpha 0.5 is neither visible nor
        // hidden.
        bool ok = visible ? alpha >= 0.99f : alpha <= 0.01f;
        if (!ok) throw ScriptRun.Fail(c, visible ? "alpha >= 0.99" : "alpha <= 0.01", "alpha " + alpha.ToString("0.###", CultureInfo.InvariantCulture));
        yield break;
    }

    static IEnumerable<bool> ExpectActive(ScriptCommand c, ScriptRun r, bool active)
    {
        // An object that does not exist is a script error, even when inactive is expected.
        bool isActive = r.Resolve(c, c.Args[0]).ActiveInHierarchy;
        if (isActive != active) throw ScriptRun.Fail(c, active ? "active" : "inactive", isActive ? "active" : "inactive");
        yield break;
    }

    static IEnumerable<bool> ExpectSetting(ScriptCommand c, ScriptRun r)
    {
        // The cast drops any fraction, so an expected 2.9 is compared as 2.
        int expected = (int)c.Number(1), found = r.Game.Services.Settings.GetInt(c.Args[0]);
        if (expected != found) throw ScriptRun.Fail(c, $"{c.Args[0]} = {expected}", $"{c.Args[0]} = {found}");
        yield break;
    }

    static IEnumerable<bool> ExpectScene(ScriptCommand c, ScriptRun r)
    {
        int expected = (int)c.Number(0), found = r.Scene(c).BuildIndex;
        if (expected != found) throw ScriptRun.Fail(c, $"scene {expected}", $"scene {found}");
        yield break;
    }

    static IEnumerable<bool> ExpectText(ScriptCommand c, ScriptRun r)
    {
        // Takes the first text on the object or below it, inactive ones included; the comparison
        // is exact, case and spaces too.
        var text = r.Resolve(c, c.Args[0]).GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new ScriptException(c, $"'{c.Args[0]}' has no text");
        if (text.Value != c.Args[1]) throw ScriptRun.Fail(c, $"\"{c.Args[1]}\"", $"\"{text.Value}\"");
        yield break;
    }
}
