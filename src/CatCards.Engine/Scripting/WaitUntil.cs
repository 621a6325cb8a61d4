using System.Globalization;

namespace CatCards.Engine.Scripting;

/// <summary>
/// <c>wait until EXPECTATION SECONDS</c>, e.g. <c>wait until tracked V 10</c>: lets frames run until the expectation
/// holds, checked each frame as its own <c>expect</c> line would be, and fails as that line would once SECONDS of
/// app time have passed without it. The deadline counts app time, not the wall clock: with a fixed step it is exact,
/// so a run fails on the same frame every time; stepped by the real frame time, a frame counts at most
/// <see cref="Core.FrameClock.MaxFrameTime"/>, so on a slow machine the deadline stretches in wall-clock time and work
/// on other threads (the tracker, a video's decoder) gets at least as long as on a fast one. Time is counted before
/// the time scale, so a paused app still reaches its deadline. A path that names nothing yet counts as not holding;
/// still so at the deadline, it is the script's error.
/// </summary>
public sealed class WaitUntil : IScriptVerb
{
    /// <summary>The verb as written.</summary>
    public const string Name = "wait until";

    string IScriptVerb.Name => Name;

    /// <summary>The expectation of a <c>wait until</c> line, as the <c>expect</c> line it stands for.</summary>
    public static ScriptCommand Condition(ScriptCommand c) =>
        new(c.Line, "expect " + c.Args[0], c.Args.Skip(1).Take(c.Args.Count - 2).ToList(), c.Text);

    /// <inheritdoc/>
    public void Check(ScriptCommand command)
    {
        if (command.Args.Count < 2) throw new ScriptException(command, $"'{Name}' takes an expectation and a deadline in seconds");
        Deadline(command);
    }

    static float Deadline(ScriptCommand c) => c.Number(c.Args.Count - 1, 0f, CoreVerbs.MaxSeconds, "seconds");

    /// <inheritdoc/>
    public IEnumerable<bool> Run(ScriptCommand command, ScriptRun run)
    {
        var condition = command.Condition ?? throw new ScriptException(command, "the expectation was not read");
        float deadline = Deadline(command), waited = 0f;
        while (Unmet(run, condition) is { } reason)
        {
            if (waited >= deadline - 1e-4f)
                throw reason is ScriptFailure f ? ScriptRun.Fail(command, $"{f.Expected} within {Seconds(deadline)} s", f.Found) : reason;
            yield return true;
            waited += run.Game.Clock.UnscaledDeltaTime;
        }
    }

    static string Seconds(float s) => s.ToString("0.###", CultureInfo.InvariantCulture);

    // Null when the expectation holds, else why not. Expectations look within the frame; none lets frames pass.
    static Exception? Unmet(ScriptRun run, ScriptCommand condition)
    {
        try
        {
            foreach (var _ in run.Run(condition)) { }
            return null;
        }
        catch (ScriptFailure f) { return f; }
        catch (ScriptException e) { return e; }
    }
}
