using CatCards.Engine.Audio;

namespace CatCards.Content;

/// <summary>The interface's own sounds, made by synthesis.</summary>
public static class UiSounds
{
    const int Rate = 44100;

    /// <summary>The two notes of the help chime, in hertz: G5 then C6, a bright rising fourth.</summary>
    public static readonly float[] ChimeNotes = [783.99f, 1046.5f];

    /// <summary>Seconds from the first note to the second.</summary>
    public const float ChimeGap = 0.22f;

    static readonly Lazy<SoundClip> Chime = new(() =>
    {
        const float length = 1.1f;
        var samples = new float[(int)(length * Rate)];
        for (int n = 0; n < ChimeNotes.Length; n++) Bell(samples, n * ChimeGap, ChimeNotes[n], 0.42f);
        return new SoundClip("help-chime", samples, Rate);
    });

    /// <summary>A short, soft two-note chime for opening a help card.</summary>
    public static SoundClip HelpChime => Chime.Value;

    // A bell-like note: a sine with a little of its octave, a 5 ms attack and an exponential decay, faded to
    // silence at the clip's end so that nothing clicks.
    static void Bell(float[] samples, float start, float frequency, float loudness)
    {
        int first = (int)(start * Rate);
        for (int i = first; i < samples.Length; i++)
        {
            float t = (float)(i - first) / Rate;
            float attack = Math.Min(1f, t / 0.005f);
            float tail = Math.Min(1f, (samples.Length - 1 - i) / (0.05f * Rate));
            float envelope = attack * MathF.Exp(-t * 4.5f) * tail;
            float phase = 2f * MathF.PI * frequency * t;
            samples[i] += loudness * envelope * (MathF.Sin(phase) + 0.25f * MathF.Sin(2f * phase));
        }
    }
}
