namespace CatCards.Engine.Scripting;

/// <summary>An expectation of a script that did not hold: its line, what was expected and what was found. Exit status 1.</summary>
public sealed class ScriptFailure(ScriptCommand command, string expected, string found)
    : Exception($"line {command.Line}: {command.Text}\n  expected: {expected}\n  found:    {found}")
{
    /// <summary>What the line expected.</summary>
    public string Expected { get; } = expected;

    /// <summary>What was found instead.</summary>
    public string Found { get; } = found;
}
