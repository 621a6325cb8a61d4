namespace CatCards.Engine.Animation;

/// <summary>A state of an animator: a name and the clip it plays.</summary>
public sealed class AnimatorState(string name, AnimationClip clip)
{
    /// <summary>The state's name, as queried by <see cref="Animator.IsInState"/>.</summary>
    public string Name { get; } = name;

    /// <summary>The clip played while in the state.</summary>
    public AnimationClip Clip { get; } = clip;

    /// <summary>When true, the state goes back to the animator's default state at the end of its clip.</summary>
    public bool ExitToDefault { get; set; }
}
