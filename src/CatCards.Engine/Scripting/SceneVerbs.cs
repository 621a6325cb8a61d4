/*
 * Adds script commands that act on objects of the loaded scene, found by path when the command
 * runs. Tapping turns a collider's centre into a screen point and hands it to CoreVerbs.Press,
 * which takes two frames. The expectations compare current values once and never yield, so a
 * script must wait first if something is still moving.
 */
using System.Globalization;
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Physics;
using PhysicsQueries = CatCards.Engine.Physics.Physics;

namespace CatCards.Engine.Scripting;

/// <summary>Script verbs about the 3D scene: tapping an object's collider and checking scales, positions, child counts and animation states.</summary>
public static class SceneVerbs
{
    /// <summary>All scene verbs.</summary>
    public static IEnumerable<IScriptVerb> All() =>
    [
        new ScriptVerb("tap", 1, 1, Tap),
        new ScriptVerb("expect scale", 2, 3, ExpectScale, ScriptVerb.Numbers(1)),
        new ScriptVerb("expect position", 4, 5, ExpectPosition, ScriptVerb.Numbers(1)),
        new ScriptVerb("expect count", 2, 2, ExpectCount, ScriptVerb.Numbers(1)),
        new ScriptVerb("expect state", 2, 2, ExpectState),
    ];

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// The screen point is worked out once, before the press, so press and release share it even if
    /// the object moves in between.
    /// </summary>
    static IEnumerable<bool> Tap(ScriptCommand c, ScriptRun r)
    {
        var obj = r.Resolve(c, c.Args[0]);
        var collider = obj.GetComponent<Collider>() ?? throw new ScriptException(c, $"'{c.Args[0]}' has no collider");
        var camera = PhysicsQueries.MainCamera(r.Scene(c)) ?? throw new ScriptException(c, "the scene has no active camera");
        var screen = camera.WorldToScreenPoint(collider.WorldCenter, r.Game.ScreenSize);
        // A point at or behind the camera has no usable place on the screen; this counts as a
        // failed expectation, unlike a missing collider or camera, which is a script error.
        if (screen.Z <= 0f) throw ScriptRun.Fail(c, "the object in front of the camera", "it is behind the camera");
        return CoreVerbs.Press(r, new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// The tolerance is an optional last argument at the given index.
    /// </summary>
    static float Tolerance(ScriptCommand c, int index) => c.Args.Count > index ? c.Number(index) : 0.01f;

    static IEnumerable<bool> ExpectScale(ScriptCommand c, ScriptRun r)
    {
        var scale = r.Resolve(c, c.Args[0]).LocalScale;
        float expected = c.Number(1), tolerance = Tolerance(c, 2);
        // The axis that is furthest off decides: with 1 expected and the default tolerance, (1,
        // 1.02, 1) is off by 0.02 and fails.
        if (Vector3.Abs(scale - new Vector3(expected)) is var d && MathF.Max(d.X, MathF.Max(d.Y, d.Z)) > tolerance)
            throw ScriptRun.Fail(c, $"scale {F(expected)}", $"scale ({F(scale.X)}, {F(scale.Y)}, {F(scale.Z)})");
        yield break;
    }

    static IEnumerable<bool> ExpectPosition(ScriptCommand c, ScriptRun r)
    {
        var found = r.Resolve(c, c.Args[0]).Position;
        var expected = new Vector3(c.Number(1), c.Number(2), c.Number(3));
        // The straight-line distance counts, not each axis: 0.008 off in both X and Y is about
        // 0.0113, which fails at 0.01.
        if (Vector3.Distance(found, expected) > Tolerance(c, 4))
            throw ScriptRun.Fail(c, $"position ({F(expected.X)}, {F(expected.Y)}, {F(expected.Z)})", $"position ({F(found.X)}, {F(found.Y)}, {F(found.Z)})");
        yield break;
    }

    static IEnumerable<bool> ExpectCount(ScriptCommand c, ScriptRun r)
    {
        // Destroyed children that are still in the list are left out of the count.
        int found = r.Resolve(c, c.Args[0]).Children.Count(child => !child.IsDestroyed), expected = (int)c.Number(1);
        if (found != expected) throw ScriptRun.Fail(c, $"{expected} children", $"{found} children");
        yield break;
    }

    static IEnumerable<bool> ExpectState(ScriptCommand c, ScriptRun r)
    {
        var animator = r.Resolve(c, c.Args[0]).GetComponent<Animator>() ?? throw new ScriptException(c, $"'{c.Args[0]}' has no animator");
        if (!animator.IsInState(c.Args[1])) throw ScriptRun.Fail(c, $"state {c.Args[1]}", $"state {animator.CurrentStateName ?? "none"}");
        yield break;
    }
}
