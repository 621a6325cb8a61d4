namespace CatCards.Engine.Scripting;

/// <summary>A script verb: checks its arguments when the script is read, then runs over as many frames as it needs.</summary>
public interface IScriptVerb
{
    /// <summary>The verb as written, e.g. "click" or "expect visible".</summary>
    string Name { get; }

    /// <summary>Throws a <see cref="ScriptException"/> when the arguments are wrong.</summary>
    void Check(ScriptCommand command);

    /// <summary>Runs the command; each yield lets one frame run.</summary>
    IEnumerable<bool> Run(ScriptCommand command, ScriptRun run);
}
