using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Shared;

/// <summary>
/// Swells its object for a moment and lets it settle back to its built size, so a change on it catches the eye;
/// a new pulse during one starts it again. Nothing is allocated per pulse.
/// </summary>
public sealed class Pulse : Component
{
    /// <summary>Seconds a pulse lasts.</summary>
    public const float Duration = 0.25f;

    /// <summary>How much bigger the object is at the top of a pulse: 0.25 is a quarter.</summary>
    public float Amount { get; set; } = 0.25f;

    Vector3 size;
    float time = Duration;

    /// <summary>Starts a pulse.</summary>
    public void Play() => time = 0f;

    protected override void OnCreate() => size = Object.LocalScale;

    protected override void OnUpdate()
    {
        if (time >= Duration) return;
        time = MathF.Min(time + DeltaTime, Duration);
        Object.LocalScale = size * (1f + Amount * MathF.Sin(MathF.PI * time / Duration));
    }

    protected override void OnDeactivate()
    {
        time = Duration;
        Object.LocalScale = size;
    }
}
