namespace CatCards.Engine.Scripting;

/// <summary>One line of a script: its number, its verb (one word, or two for "expect" and "card") and its arguments.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args, string Text)
{
    /// <summary>For <c>wait until</c>, the expectation waited for, as the <c>expect</c> line it stands for; else null.</summary>
    public ScriptCommand? Condition { get; init; }

    /// <summary>Argument <paramref name="i"/> as a finite number, or a script error naming the line.</summary>
    public float Number(int i) =>
        float.TryParse(Args[i], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw new ScriptException(this, $"'{Args[i]}' is not a finite number");

    /// <summary>Argument <paramref name="i"/> as a number from <paramref name="min"/> to <paramref name="max"/>, or a script error naming the line.</summary>
    public float Number(int i, float min, float max, string unit) =>
        Number(i) is var v && v >= min && v <= max ? v : throw new ScriptException(this, $"'{Args[i]}' is out of range: {min} to {max} {unit}");
}
