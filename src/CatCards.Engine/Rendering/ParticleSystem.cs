using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Rendering;

/// <summary>
/// Emits billboard particles from its object along its forward axis within a cone, in world space. The simulation
/// runs in the frame update from a generator seeded once (from the game's random unless given a seed), so runs repeat exactly. The live
/// particles sit in a fixed buffer of <see cref="MaxParticles"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    Particle[] particles = [];
    int count;
    float emitDebt, playedFor;
    Random? random;

    /// <summary>Particles emitted per second while playing.</summary>
    public float Rate { get; set; } = 40f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Initial speed in units per second.</summary>
    public float Speed { get; set; } = 0.5f;

    /// <summary>
    /// Pull on every live particle towards the object's own down (so a burst on a tilted card falls onto the card), in
    /// units per second squared, scaled like <see cref="Speed"/> by the object's scale.
    /// </summary>
    public float Gravity { get; set; }

    /// <summary>
    /// Seconds of flight a particle's trail reaches back along its velocity, drawn as a streak fading towards its
    /// tail; 0 draws none.
    /// </summary>
    public float Trail { get; set; }

    /// <summary>Half-angle in degrees of the emission cone around the forward axis.</summary>
    public float Spread { get; set; } = 15f;

    /// <summary>Billboard size at emission and at the end of life, in world units.</summary>
    public float StartSize { get; set; } = 0.05f;

    /// <summary>Billboard size at the end of life.</summary>
    public float EndSize { get; set; } = 0.01f;

    /// <summary>Colour at emission.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life (usually with alpha 0).</summary>
    public Color EndColor { get; set; } = Color.Clear;

    /// <summary>A fixed seed for the system's own generator; without it, one is drawn from the game's random.
    /// Content that must not shift the game's random sequence (which behaviours draw from) sets one.</summary>
    public int? Seed { get; set; }

    /// <summary>The picture each particle is drawn as.</summary>
    public ParticleSprite Sprite { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Seconds a play emits before it stops by itself, for bursts; 0 emits until stopped.</summary>
    public float Duration { get; set; }

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int Count => count;

    /// <summary>The live particle at <paramref name="index"/> (0 … <see cref="Count"/> − 1).</summary>
    public ref readonly Particle this[int index] => ref particles[index];

    /// <summary>Starts emitting.</summary>
    public void Play()
    {
        IsPlaying = true;
        playedFor = 0f;
    }

    /// <summary>Emits <paramref name="count"/> particles at once (as many as the buffer has room for), playing or not.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count && this.count < particles.Length; i++) Emit(ref particles[this.count++]);
    }

    /// <summary>Stops emitting; live particles play out, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) count = 0;
    }

    /// <summary>The size of a particle at its point in life.</summary>
    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.Progress;

    /// <summary>The colour of a particle at its point in life.</summary>
    public Color ColorOf(in Particle p) => Color.FromVector(Vector4.Lerp(StartColor.ToVector(), EndColor.ToVector(), p.Progress));

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        random = new Random(Seed ?? Random.Next());
        particles = new Particle[Math.Max(1, MaxParticles)];
    }

    /// <inheritdoc/>
    protected internal override void OnDeactivate() => Stop(clear: true);

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        float dt = DeltaTime;
        var fall = -Object.Up * (Gravity * Object.LossyScale.Y * dt);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { particles[i--] = particles[--count]; continue; }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }
        if (!IsPlaying) return;
        playedFor += dt;
        if (Duration > 0f && playedFor > Duration) IsPlaying = false;
        emitDebt += Rate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (count < particles.Length) Emit(ref particles[count++]);
        }
    }

    void Emit(ref Particle p)
    {
        var r = random!;
        float angle = Spread * MathF.PI / 180f * MathF.Sqrt((float)r.NextDouble());
        float around = (float)r.NextDouble() * MathF.Tau;
        var local = new Vector3(MathF.Sin(angle) * MathF.Cos(around), MathF.Sin(angle) * MathF.Sin(around), MathF.Cos(angle));
        float scale = Object.LossyScale.Y;
        p.Position = Object.Position;
        p.Velocity = Vector3.Transform(local, Object.Rotation) * Speed * (0.8f + 0.4f * (float)r.NextDouble()) * scale;
        p.Age = 0f;
        p.Lifetime = Lifetime * (0.8f + 0.4f * (float)r.NextDouble());
    }
}
