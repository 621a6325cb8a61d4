namespace CatCards.Engine.Scripting;

/// <summary>A verb made of a name, an argument count range, an optional extra check and a run.</summary>
public sealed class ScriptVerb(string name, int minArgs, int maxArgs, Func<ScriptCommand, ScriptRun, IEnumerable<bool>> run,
    Action<ScriptCommand>? check = null) : IScriptVerb
{
    /// <inheritdoc/>
    public string Name { get; } = name;

    /// <inheritdoc/>
    public void Check(ScriptCommand command)
    {
        if (command.Args.Count < minArgs || command.Args.Count > maxArgs)
            throw new ScriptException(command, minArgs == maxArgs
                ? $"'{Name}' takes {minArgs} argument(s)" : $"'{Name}' takes {minArgs} to {maxArgs} arguments");
        check?.Invoke(command);
    }

    /// <inheritdoc/>
    public IEnumerable<bool> Run(ScriptCommand command, ScriptRun run1) => run(command, run1);

    /// <summary>A check that the arguments from <paramref name="first"/> on are numbers.</summary>
    public static Action<ScriptCommand> Numbers(int first = 0) => c =>
    {
        for (int i = first; i < c.Args.Count; i++) c.Number(i);
    };
}
