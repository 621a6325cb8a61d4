namespace CatCards.Engine.Scripting;

/// <summary>
/// Plays a parsed script against a host, one step per frame: the host calls <see cref="Tick"/> before each frame,
/// and the player runs commands until one needs a frame to pass. The exit status is 0 when the script ends,
/// 1 when an expectation fails and 2 when the script itself is wrong.
/// </summary>
public sealed class ScriptPlayer
{
    readonly List<ScriptCommand> commands;
    readonly IReadOnlyDictionary<string, IScriptVerb> verbs;
    readonly ScriptRun run;
    int next;
    IEnumerator<bool>? current;

    /// <summary>Prepares <paramref name="commands"/> to run on <paramref name="host"/>, reporting to <paramref name="output"/>.</summary>
    public ScriptPlayer(List<ScriptCommand> commands, IReadOnlyDictionary<string, IScriptVerb> verbs, IScriptHost host, TextWriter output)
    {
        this.commands = commands;
        this.verbs = verbs;
        run = new ScriptRun(host, output);
    }

    /// <summary>Null while running; the exit status once done.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Why the script stopped, when it failed.</summary>
    public string? Message { get; private set; }

    /// <summary>Runs commands until one waits for a frame or the script ends.</summary>
    public void Tick()
    {
        if (ExitCode != null) return;
        try
        {
            while (true)
            {
                if (current == null)
                {
                    if (next >= commands.Count) { ExitCode = 0; return; }
                    var command = commands[next++];
                    current = verbs[command.Verb].Run(command, run).GetEnumerator();
                }
                if (current.MoveNext()) return;
                current.Dispose();
                current = null;
                if (run.Game.QuitRequested) { ExitCode = 0; return; }
            }
        }
        catch (ScriptFailure f) { Stop(1, f.Message); }
        catch (ScriptException e) { Stop(2, e.Message); }
    }

    void Stop(int code, string message)
    {
        ExitCode = code;
        Message = message;
        run.Output.WriteLine(message);
    }
}
