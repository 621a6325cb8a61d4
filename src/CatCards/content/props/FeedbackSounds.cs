using CatCards.Engine.Audio;

namespace CatCards.Content.Props;

/// <summary>
/// The small answers to a touch: a soft pip for a cat that felt a tap, a click for a game button, a camera
/// shutter and a little fanfare for a new cat. Made once each and shared, all quiet.
/// </summary>
public static class FeedbackSounds
{
    static readonly Lazy<SoundClip> pip = new(() => Sounds.Make("pip", 0.18f, t => 0.16f * Sounds.Bell(t, 1568f, 22f)));

    static readonly Lazy<SoundClip> click = new(() =>
    {
        var random = new Random(11);
        // A short knock of noise under a high tick, gone in 60 ms.
        return Sounds.Make("click", 0.06f, t => MathF.Exp(-70f * t) * (0.12f * ((float)random.NextDouble() * 2f - 1f) + 0.18f * MathF.Sin(MathF.Tau * 2200f * t)));
    });

    static readonly Lazy<SoundClip> shutter = new(() =>
    {
        var random = new Random(5);
        // Two quick clacks of noise, the blade opening and closing.
        return Sounds.Make("shutter", 0.16f, t =>
        {
            float noise = (float)random.NextDouble() * 2f - 1f;
            float clack = MathF.Exp(-90f * t) + (t > 0.07f ? 0.8f * MathF.Exp(-90f * (t - 0.07f)) : 0f);
            return 0.3f * noise * clack;
        });
    });

    static readonly Lazy<SoundClip> newCat = new(() =>
    {
        // Three rising bells, C6 E6 G6, then the chord rings out.
        float[] notes = [1046.5f, 1318.5f, 1568f];
        return Sounds.Make("new cat", 1.3f, t =>
        {
            float sum = 0f;
            for (int i = 0; i < notes.Length; i++)
                if (t >= i * 0.12f) sum += Sounds.Bell(t - i * 0.12f, notes[i], 3.5f);
            return 0.12f * sum;
        });
    });

    /// <summary>A soft high pip: the cat felt the tap.</summary>
    public static SoundClip Pip => pip.Value;

    /// <summary>A short click for a press of a game button.</summary>
    public static SoundClip Click => click.Value;

    /// <summary>A camera shutter.</summary>
    public static SoundClip Shutter => shutter.Value;

    /// <summary>Three rising bells for a cat found for the first time.</summary>
    public static SoundClip NewCat => newCat.Value;
}
