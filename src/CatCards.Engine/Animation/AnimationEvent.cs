namespace CatCards.Engine.Animation;

/// <summary>A call of a public method named <paramref name="Method"/> on the animated object's components at a clip time.</summary>
public readonly record struct AnimationEvent(float Time, string Method);
