namespace CatCards.Engine.Services;

/// <summary>The debug log: never shown to the user.</summary>
public interface ILog
{
    /// <summary>Writes an informational line.</summary>
    void Info(string message);

    /// <summary>Writes a warning: something was wrong but the app carries on.</summary>
    void Warning(string message);

    /// <summary>Writes an error: a behaviour failed; the app still carries on.</summary>
    void Error(string message);
}
