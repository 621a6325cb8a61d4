using CatCards.Engine.Audio;

namespace CatCards.Content.Props;

/// <summary>
/// The soft sounds that answer a child's doings where the app was silent: food dropped in the tank, a panel opening
/// and closing, a story's cat arriving, acting and leaving, the theatre's tune. Quiet by default: every clip peaks
/// well under half of full scale, and each is made once.
/// </summary>
public static class FeedbackSounds
{
    /// <summary>A small water plop: a short sine that drops in pitch, with a breath of bubbles after it.</summary>
    public static SoundClip Plop => plop.Value;

    static readonly Lazy<SoundClip> plop = new(() =>
    {
        float phase = 0f;
        var random = new Random(11);
        return Sounds.Make("plop", 0.35f, t =>
        {
            phase += MathF.Tau * (900f * MathF.Exp(-18f * t) + 260f) / Sounds.Rate;
            float drop = MathF.Sin(phase) * MathF.Exp(-14f * t);
            float fizz = ((float)random.NextDouble() * 2f - 1f) * 0.15f * MathF.Exp(-9f * t);
            return 0.3f * (drop + fizz) * Sounds.Envelope(t / 0.35f, 0.02f, 0.2f);
        });
    });
}
