namespace CatCards.Engine.Tweening;

/// <summary>Easing curves; <see cref="OutQuad"/> is the default of every tween.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutSine, InOutSine, OutBack }

/// <summary>Evaluates easing curves.</summary>
public static class Easing
{
    /// <summary>The eased progress for linear progress <paramref name="t"/> in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.OutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3) + 1.70158f * MathF.Pow(t - 1f, 2),
        _ => t,
    };
}
