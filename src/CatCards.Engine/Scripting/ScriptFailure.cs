namespace CatCards.Engine.Scripting;

/// <summary>An expectation of a script that did not hold. Exit status 1.</summary>
public sealed class ScriptFailure(string message) : Exception(message);
