using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.BallTower;

/// <summary>
/// The finale's twelve fireworks "YanHua0" … "YanHua11" in a crown over the card, each a round burst of star-shaped
/// sparks in its own colour that trail streaks and droop as they fade, and their sound: pops and crackles.
/// </summary>
public static class Fireworks
{
    /// <summary>How many fireworks there are.</summary>
    public const int Count = 12;

    static readonly string[] Colours = ["#FF4D6D", "#FFD93D", "#6BCB77", "#4D96FF", "#C77DFF", "#FF9F43", "#48DBFB", "#FF6BD6", "#FFF3A0", "#9BE08A", "#FF7A59", "#A0C4FF"];

    /// <summary>Adds a group "YanHua" with the twelve bursts and the sound's source under <paramref name="parent"/>.</summary>
    public static (ParticleSystem[] bursts, AudioSource sound) Build(SceneObject parent)
    {
        var group = Shapes.Group(parent, "YanHua", Vector3.Zero);
        var bursts = new ParticleSystem[Count];
        for (int i = 0; i < Count; i++)
        {
            float a = MathF.Tau * i / Count;
            float radius = i % 2 == 0 ? 0.55f : 0.36f;
            var place = new Vector3(MathF.Cos(a) * radius, 0.45f + 0.2f * (i % 3), MathF.Sin(a) * radius * 0.8f);
            var colour = Color.Hex(Colours[i]);
            // A rate far above the spark count fills the burst in its first frame, so it goes off at once. Each spark is a
            // star with a trail behind it, and they droop as they fade, like the real thing.
            bursts[i] = Shapes.Group(group, "YanHua" + i, place).AddComponent(new ParticleSystem
            {
                Rate = 5000f, Lifetime = 1.4f, Speed = 0.34f, Spread = 180f, StartSize = 0.06f, EndSize = 0.02f, Gravity = 0.22f, Trail = 0.22f,
                Sprite = ParticleSprite.Star, StartColor = colour, EndColor = colour.WithAlpha(0f), MaxParticles = 48,
            });
        }
        var sound = group.AddComponent<AudioSource>();
        sound.Clip = Sound();
        sound.Volume = 0.8f;
        return (bursts, sound);
    }

    // A few soft thumps, each followed by a fizz of crackles; from a fixed seed.
    static SoundClip Sound()
    {
        const int rate = 22050;
        const float seconds = 3f;
        var random = new Random(12);
        var samples = new float[(int)(rate * seconds)];
        for (int pop = 0; pop < 6; pop++)
        {
            int start = (int)(rate * (0.05f + pop * 0.45f + 0.1f * (float)random.NextDouble()));
            for (int i = 0; start + i < samples.Length && i < rate; i++)
            {
                float t = (float)i / rate;
                float thump = MathF.Sin(MathF.Tau * 90f * t) * MathF.Exp(-18f * t);
                float crackle = random.NextDouble() < 0.02 * MathF.Exp(-3f * t) ? (float)random.NextDouble() - 0.5f : 0f;
                samples[start + i] += 0.35f * thump + 0.6f * crackle;
            }
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new SoundClip("fireworks", samples, rate);
    }
}
