namespace CatCards.Engine.Scripting;

/// <summary>
/// Plays a parsed script against a host, one step per frame: the host calls <see cref="Tick"/> before each frame,
/// and the player runs commands until one needs a frame to pass. The exit status is 0 when the script ends,
/// 1 when an expectation fails or the app quits by itself while lines are still waiting, and 2 when the script
/// itself is wrong.
/// </summary>
public sealed class ScriptPlayer
{
    readonly List<ScriptCommand> commands;
    readonly ScriptRun run;
    int next;
    IEnumerator<bool>? current;

    /// <summary>Prepares <paramref name="commands"/> to run on <paramref name="host"/>, reporting to <paramref name="output"/>.</summary>
    public ScriptPlayer(List<ScriptCommand> commands, IReadOnlyDictionary<string, IScriptVerb> verbs, IScriptHost host, TextWriter output)
    {
        this.commands = commands;
        run = new ScriptRun(host, output, verbs);
    }

    /// <summary>Null while running; the exit status once done.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Why the script stopped, when it failed.</summary>
    public string? Message { get; private set; }

    /// <summary>Runs commands until one waits for a frame or the script ends.</summary>
    public void Tick()
    {
        if (ExitCode != null) return;
        if (run.Game.QuitRequested) { EndOnQuit(); return; }
        try
        {
            while (true)
            {
                if (current == null)
                {
                    if (next >= commands.Count) { ExitCode = 0; return; }
                    var command = commands[next++];
                    current = run.Run(command).GetEnumerator();
                }
                if (current.MoveNext()) return;
                current.Dispose();
                current = null;
                // Only the quit verb ends the game between frames; a quit of the app's own is seen at the next tick.
                if (run.Game.QuitRequested) { ExitCode = 0; return; }
            }
        }
        catch (ScriptFailure f) { Stop(1, f.Message); }
        catch (ScriptException e) { Stop(2, e.Message); }
    }

    /// <summary>
    /// The exit status once the game has quit: 0 after the quit verb or once the last line has begun, else 1 with
    /// the line the script stopped at, so a run cut short by a quit key or a behaviour never passes as done.
    /// </summary>
    public int EndOnQuit()
    {
        if (ExitCode is { } code) return code;
        if (next >= commands.Count) return (ExitCode = 0).Value;
        var c = commands[current != null ? next - 1 : next];
        Stop(1, $"line {c.Line}: {c.Text}\n  the app quit before the script reached its end");
        return 1;
    }

    void Stop(int code, string message)
    {
        ExitCode = code;
        Message = message;
        run.Output.WriteLine(message);
    }
}
