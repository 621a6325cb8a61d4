using CatCards.Engine.Audio;

namespace CatCards.Content.Props;

/// <summary>The app's sounds, made by synthesis: soft enough for small ears, each from a fixed seed.</summary>
public static class Sounds
{
    internal const int Rate = 22050;

    /// <summary>A meow: a voiced sweep up and down; <paramref name="pitch"/> 1 is a grown cat.</summary>
    public static SoundClip Meow(float pitch = 1f)
    {
        float phase = 0f;
        return Make("meow", 0.55f, t =>
        {
            float u = t / 0.55f;
            phase += MathF.Tau * (520f + 260f * MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f))) * pitch / Rate;
            float voice = MathF.Sin(phase) + 0.45f * MathF.Sin(2 * phase) + 0.2f * MathF.Sin(3 * phase);
            float mouth = 0.6f + 0.4f * MathF.Sin(MathF.PI * u);
            return 0.22f * voice * mouth * Envelope(u, 0.08f, 0.3f);
        });
    }

    /// <summary>A bright two-note chime for clicks; <paramref name="step"/> picks one of a few friendly pitches.</summary>
    public static SoundClip Chime(int step = 0)
    {
        float[] notes = [784f, 880f, 1047f, 1175f];
        float a = notes[Math.Abs(step) % notes.Length];
        return Make("chime" + step, 0.5f, t =>
        {
            float first = Bell(t, a), second = t > 0.09f ? Bell(t - 0.09f, a * 1.5f) : 0f;
            return 0.25f * (first + second);
        });
    }

    /// <summary>A whoosh of filtered noise rising and falling, for rockets and portals.</summary>
    public static SoundClip Whoosh(float seconds = 1.2f)
    {
        var random = new Random(7);
        float low = 0f, band = 0f;
        return Make("whoosh", seconds, t =>
        {
            float u = t / seconds;
            float noise = (float)random.NextDouble() * 2f - 1f;
            float cut = 0.02f + 0.2f * MathF.Sin(MathF.PI * u);
            low += cut * (noise - low);
            band += cut * (low - band);
            return 0.9f * (low - band) * MathF.Sin(MathF.PI * u);
        });
    }

    /// <summary>A clear "ding" with a long soft tail.</summary>
    public static SoundClip Ding() => Make("ding", 1.2f, t => 0.3f * Bell(t, 1319f, 3f));

    /// <summary>A music-box tune of soft bells, made to loop.</summary>
    public static SoundClip MusicBox()
    {
        // A gentle rising and falling phrase in C major, one note every 0.3 s.
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f, 987.77f, 783.99f, 880f, 698.46f, 659.25f, 587.33f, 523.25f, 392f];
        const float step = 0.3f;
        return Make("music box", notes.Length * step, t =>
        {
            int i = Math.Min((int)(t / step), notes.Length - 1);
            return 0.22f * Bell(t - i * step, notes[i], 4f);
        });
    }

    /// <summary>A bell-like partial at <paramref name="f"/> hertz, <paramref name="t"/> seconds after its strike.</summary>
    internal static float Bell(float t, float f, float decay = 7f) =>
        MathF.Exp(-decay * t) * (MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2.76f * f * t) * MathF.Exp(-10f * t));

    /// <summary>Rises over the first <paramref name="attack"/> and falls over the last <paramref name="release"/> of a sound, <paramref name="u"/> from 0 to 1.</summary>
    internal static float Envelope(float u, float attack, float release) =>
        MathF.Min(1f, u / attack) * MathF.Min(1f, (1f - u) / release);

    /// <summary>A clip of <paramref name="seconds"/> whose samples <paramref name="sample"/> gives for each time, clamped to [-1, 1].</summary>
    internal static SoundClip Make(string name, float seconds, Func<float, float> sample)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(sample((float)i / Rate), -1f, 1f);
        return new SoundClip(name, samples, Rate);
    }
}
