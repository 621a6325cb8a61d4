using CatCards.Engine.Core;

namespace CatCards.Engine.Animation;

/// <summary>
/// An animation state machine on one object (layer 0 only): states with clips, trigger and bool parameters and
/// transitions. The animation system advances it after the tweens each frame while it is enabled and its object is
/// active. Deactivating the object resets it to the default state with all parameters cleared, whether the component
/// is enabled or not; disabling only the component keeps the state and pose.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The source name of transitions that may start from any state.</summary>
    public const string AnyState = "*";

    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> transitions = [];
    readonly HashSet<string> triggers = [];
    readonly Dictionary<string, bool> bools = [];
    readonly ClipPlayback playback = new();
    readonly Func<bool> stillLive;
    AnimatorState? current;

    /// <summary>Creates an animator without states.</summary>
    public Animator() => stillLive = () => IsActiveAndEnabled && current != null;

    /// <summary>The state entered first and after deactivation; the first added state unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The current state's name, or the default state's before the first frame.</summary>
    public string? CurrentStateName => current?.Name ?? DefaultState ?? (states.Count > 0 ? states[0].Name : null);

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Seconds spent in the current state (within the current loop for looping clips).</summary>
    public float StateTime => playback.Time;


    /// <summary>Adds a state playing <paramref name="clip"/>; with <paramref name="exitToDefault"/> it returns to the default state at the clip's end.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, bool exitToDefault = false)
    {
        var state = new AnimatorState(name, clip) { ExitToDefault = exitToDefault };
        states.Add(state);
        return state;
    }

    /// <summary>Adds a transition from <paramref name="from"/> (or <see cref="AnyState"/>) to <paramref name="to"/>; set its conditions on the result.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var transition = new AnimatorTransition(from, to);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>True when the current state (layer 0) is named <paramref name="name"/>.</summary>
    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>True while the trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    // A bool parameter; false when never set.
    bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Jumps to the state <paramref name="name"/> and plays its clip from the start; an unknown name is a logged warning.</summary>
    public void Play(string name)
    {
        if (FindState(name) is { } state) Enter(state);
        else Log.Warning($"Animator on '{Object.Path}' has no state '{name}'.");
    }

    /// <summary>
    /// Raised after each tick has posed the object, before the frame is drawn: a component that lays a change over
    /// the pose (a head turned to look at something) does it here, so the clip's tracks do not overwrite it.
    /// </summary>
    public event Action? Posed;

    internal void Tick(float dt, AnimationEventDispatcher events)
    {
        TickStates(dt, events);
        Posed?.Invoke();
    }

    void TickStates(float dt, AnimationEventDispatcher events)
    {
        if (current == null)
        {
            if (DefaultStateOrFirst() is not { } start) return;
            Enter(start);
        }
        TakeTransition(atEnd: false);
        playback.Advance(dt, Object, events, stillLive);
        if (!IsActiveAndEnabled || current == null) return;
        if (playback.Finished || playback.Wrapped)
        {
            if (!TakeTransition(atEnd: true) && current.ExitToDefault && playback.Finished && DefaultStateOrFirst() is { } home)
                Enter(home);
        }
    }

    bool TakeTransition(bool atEnd)
    {
        foreach (var t in transitions)
        {
            if (t.AtClipEnd != atEnd) continue;
            if (t.From != AnyState && t.From != current!.Name) continue;
            if (t.Trigger != null && !triggers.Contains(t.Trigger)) continue;
            if (t.Bool != null && GetBool(t.Bool) != t.BoolValue) continue;
            if (FindState(t.To) is not { } target) continue;
            if (t.Trigger != null) triggers.Remove(t.Trigger);
            Enter(target);
            return true;
        }
        return false;
    }

    void Enter(AnimatorState state)
    {
        current = state;
        playback.Play(state.Clip, Object);
    }

    AnimatorState? DefaultStateOrFirst() => DefaultState != null ? FindState(DefaultState) : states.Count > 0 ? states[0] : null;

    AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    // Also while disabled: a clip switched off at its end and its object hidden starts over when both come back.
    internal override void OnObjectInactive()
    {
        current = null;
        triggers.Clear();
        bools.Clear();
        playback.Clear();
    }
}
