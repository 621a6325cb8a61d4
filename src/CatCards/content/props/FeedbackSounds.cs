using CatCards.Engine.Audio;

namespace CatCards.Content.Props;

/// <summary>
/// The soft sounds that answer a child's doings where the app was silent: food dropped in the tank, a panel opening
/// and closing, a story's cat arriving, acting and leaving, the theatre's tune, a cat that felt a tap, a game
/// button's click, the camera's shutter and a new cat's fanfare. Quiet by default: every clip peaks well under half
/// of full scale, and each is made once.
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

    /// <summary>
    /// The theatre's tune: a little waltz of soft bells over a low note on each bar's first beat, as long as the show
    /// and fading out while the curtains close, so that it ends as they shut.
    /// </summary>
    public static SoundClip TheatreTune => theatreTune.Value;

    static readonly Lazy<SoundClip> theatreTune = new(() => Waltz(Theatre.ShowLength, Theatre.Closing));

    static SoundClip Waltz(float seconds, float fadeFrom)
    {
        // G major, three beats a bar: the melody's notes in hertz, a beat each, and the bass note of each bar.
        float[] melody = [587.33f, 783.99f, 987.77f, 880f, 783.99f, 739.99f, 659.25f, 739.99f, 783.99f, 880f, 783.99f, 587.33f];
        float[] bass = [196f, 146.83f, 130.81f, 146.83f];
        const float beat = 0.4f;
        return Sounds.Make("theatre tune", seconds, t =>
        {
            int n = (int)(t / beat);
            float inBeat = t - n * beat;
            int bar = n / 3;
            float inBar = t - bar * 3 * beat;
            float bell = Sounds.Bell(inBeat, melody[n % melody.Length], 5f);
            float low = MathF.Sin(MathF.Tau * bass[bar % bass.Length] * inBar) * MathF.Exp(-2.5f * inBar) * MathF.Min(1f, inBar / 0.01f);
            float fade = t < fadeFrom ? 1f : MathF.Max(0f, (seconds - t) / (seconds - fadeFrom));
            return (0.16f * bell + 0.1f * low) * fade * MathF.Min(1f, t / 0.05f);
        });
    }

    /// <summary>A story's portal opening: a soft shimmer of bells rising over a breath of air.</summary>
    public static SoundClip PortalOpen => portalOpen.Value;

    /// <summary>A story's portal closing: the shimmer falling away, softer.</summary>
    public static SoundClip PortalClose => portalClose.Value;

    static readonly Lazy<SoundClip> portalOpen = new(() => Shimmer("portal open", [659.25f, 783.99f, 987.77f, 1318.5f], 0.2f));
    static readonly Lazy<SoundClip> portalClose = new(() => Shimmer("portal close", [1318.5f, 987.77f, 783.99f, 659.25f], 0.14f));

    // Four quick bell notes in turn over filtered noise that swells and fades with them.
    static SoundClip Shimmer(string name, float[] notes, float loudness)
    {
        const float step = 0.07f, seconds = 0.9f;
        var random = new Random(5);
        float low = 0f;
        return Sounds.Make(name, seconds, t =>
        {
            float bells = 0f;
            for (int i = 0; i < notes.Length; i++)
                if (t >= i * step) bells += Sounds.Bell(t - i * step, notes[i], 6f);
            low += 0.05f * (((float)random.NextDouble() * 2f - 1f) - low);
            float air = 1.5f * low * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.6f));
            return loudness * (0.5f * bells + air) * Sounds.Envelope(t / seconds, 0.01f, 0.3f);
        });
    }

    /// <summary>A panel opening: a soft low-to-high pair of notes, like a card turned over.</summary>
    public static SoundClip PanelOpen => panelOpen.Value;

    /// <summary>A panel closing: the same pair from high to low.</summary>
    public static SoundClip PanelClose => panelClose.Value;

    static readonly Lazy<SoundClip> panelOpen = new(() => Pair("panel open", 523.25f, 783.99f));
    static readonly Lazy<SoundClip> panelClose = new(() => Pair("panel close", 783.99f, 523.25f));

    static SoundClip Pair(string name, float first, float second)
    {
        const float gap = 0.08f, seconds = 0.45f;
        return Sounds.Make(name, seconds, t =>
        {
            float a = Sounds.Bell(t, first, 9f), b = t >= gap ? Sounds.Bell(t - gap, second, 9f) : 0f;
            return 0.12f * (a + b) * Sounds.Envelope(t / seconds, 0.01f, 0.2f);
        });
    }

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
