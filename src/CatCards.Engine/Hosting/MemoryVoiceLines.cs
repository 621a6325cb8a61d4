using CatCards.Engine.Audio;
using CatCards.Engine.Services;

namespace CatCards.Engine.Hosting;

/// <summary>
/// Spoken lines for tests: every line has a silent recording of <see cref="Seconds"/> unless it was marked missing,
/// and every line asked for is recorded as "language/key", in order.
/// </summary>
public sealed class MemoryVoiceLines : IVoiceLines
{
    readonly HashSet<string> missing = [];

    /// <summary>The length of every recording.</summary>
    public float Seconds { get; set; } = 1f;

    /// <summary>The lines asked for, as "language/key", oldest first.</summary>
    public List<string> Loaded { get; } = [];

    /// <summary>Makes <paramref name="key"/> in <paramref name="language"/> a line without a recording.</summary>
    public MemoryVoiceLines Missing(string language, string key)
    {
        missing.Add(language + "/" + key);
        return this;
    }

    /// <inheritdoc/>
    public SoundClip? Load(string language, string key)
    {
        string name = language + "/" + key;
        Loaded.Add(name);
        return missing.Contains(name) ? null : new SoundClip(name, new float[(int)(Seconds * 100)], 100);
    }
}
