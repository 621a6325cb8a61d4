using CatCards.Engine.Audio;

namespace CatCards.Engine.Services;

/// <summary>The spoken lines the app carries: one recording for each line's key in each language, read when it is spoken.</summary>
public interface IVoiceLines
{
    /// <summary>The recording of <paramref name="key"/> in <paramref name="language"/> ("en", "zh"), or null when there is none (a service warns once of each missing line).</summary>
    SoundClip? Load(string language, string key);
}
