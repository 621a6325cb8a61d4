namespace CatCards.Engine.Animation;

/// <summary>
/// A change from one state (or any state) to another, taken when its conditions hold: a trigger that is set
/// (and is then used up), a bool parameter with a value, and optionally the end of the source state's clip.
/// </summary>
public sealed class AnimatorTransition(string from, string to)
{
    /// <summary>The source state's name, or <see cref="Animator.AnyState"/>.</summary>
    public string From { get; } = from;

    /// <summary>The target state's name.</summary>
    public string To { get; } = to;

    /// <summary>The trigger that must be set, or null.</summary>
    public string? Trigger { get; private set; }

    /// <summary>The bool parameter that must have <see cref="BoolValue"/>, or null.</summary>
    public string? Bool { get; private set; }

    /// <summary>The value the bool parameter must have.</summary>
    public bool BoolValue { get; private set; }

    /// <summary>Whether the transition waits for the end of the source state's clip (a loop's end for looping clips).</summary>
    public bool AtClipEnd { get; private set; }

    /// <summary>Requires the trigger <paramref name="name"/>.</summary>
    public AnimatorTransition OnTrigger(string name) { Trigger = name; return this; }

    /// <summary>Requires the bool parameter <paramref name="name"/> to be <paramref name="value"/>.</summary>
    public AnimatorTransition When(string name, bool value) { Bool = name; BoolValue = value; return this; }

    /// <summary>Waits for the end of the source state's clip.</summary>
    public AnimatorTransition AtEnd() { AtClipEnd = true; return this; }
}
