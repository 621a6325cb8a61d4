namespace CatCards.Engine.Scripting;

/// <summary>A script that cannot run: an unknown verb, wrong arguments or a path that names nothing. Exit status 2.</summary>
public sealed class ScriptException(ScriptCommand? command, string message)
    : Exception(command == null ? message : $"line {command.Line}: {message}: {command.Text}")
{
    /// <summary>The offending command, if any.</summary>
    public ScriptCommand? Command { get; } = command;
}
