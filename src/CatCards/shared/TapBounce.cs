using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;

namespace CatCards.Shared;

/// <summary>
/// Answers every press on its object's collider at once: the object squashes, hops up stretched and lands with a
/// little squash again, and <see cref="Burst"/> throws out a handful of particles (hearts or stars). The hop is laid
/// over whatever else moves the object, as a change of position and scale that it takes back when done; a press
/// during a hop starts it again from the ground. Nothing is allocated per press.
/// </summary>
public sealed class TapBounce : Component, IPressHandler
{
    /// <summary>Seconds a hop lasts, from the first squash to settling.</summary>
    public const float Duration = 0.6f;

    /// <summary>How high the hop goes, in the object's parent units.</summary>
    public float Height { get; set; } = 0.06f;

    /// <summary>The particles thrown out on each press; none when null.</summary>
    public ParticleSystem? Burst { get; set; }

    /// <summary>How many particles each press throws out.</summary>
    public int BurstCount { get; set; } = 7;

    /// <summary>How many hops have started: one per press.</summary>
    public int Hops { get; private set; }

    float time = Duration;
    Vector3 offset;
    Vector3 stretch = Vector3.One;

    /// <inheritdoc/>
    public void OnPress()
    {
        Hops++;
        time = 0f;
        Burst?.Burst(BurstCount);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (time >= Duration && offset == Vector3.Zero) return;
        time = MathF.Min(time + DeltaTime, Duration);
        var (lift, shape) = Pose(time);
        Object.LocalPosition += new Vector3(0, lift * Height, 0) - offset;
        Object.LocalScale = Object.LocalScale / stretch * shape;
        offset = new Vector3(0, lift * Height, 0);
        stretch = shape;
    }

    /// <inheritdoc/>
    protected override void OnDeactivate()
    {
        Object.LocalPosition -= offset;
        Object.LocalScale /= stretch;
        offset = Vector3.Zero;
        stretch = Vector3.One;
        time = Duration;
    }

    /// <summary>The lift (0 … 1 of the height) and the scale factor at <paramref name="t"/> seconds into a hop.</summary>
    public static (float lift, Vector3 scale) Pose(float t)
    {
        const float takeOff = 0.1f, land = 0.45f;
        if (t >= Duration) return (0f, Vector3.One);
        if (t < takeOff) return (0f, Squash(0.2f * MathF.Sin(MathF.PI * 0.5f * t / takeOff)));
        if (t < land)
        {
            float air = (t - takeOff) / (land - takeOff);
            // Stretched going up, round at the top, and the squash of the take-off let go of smoothly.
            float squash = 0.2f * MathF.Cos(MathF.PI * 0.5f * MathF.Min(air * 4f, 1f));
            return (MathF.Sin(MathF.PI * air), Squash(squash - 0.12f * MathF.Sin(MathF.PI * air)));
        }
        return (0f, Squash(0.12f * MathF.Sin(MathF.PI * MathF.Min((t - land) / (Duration - land), 1f))));
    }

    // Squashed flat and wide for positive amounts, stretched tall and thin for negative ones; volume roughly kept.
    static Vector3 Squash(float amount) => new(1f + amount * 0.6f, 1f - amount, 1f + amount * 0.6f);
}
