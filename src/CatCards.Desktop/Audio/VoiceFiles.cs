using CatCards.Engine.Audio;
using CatCards.Engine.Services;
using Raylib_cs;

namespace CatCards.Desktop.Audio;

/// <summary>
/// The spoken lines as Ogg Vorbis files "Voice/LANGUAGE/KEY.ogg" under the streaming-assets folder, decoded by raylib
/// each time a line is spoken: a line is a few kilobytes and decodes in a millisecond or two, so nothing is kept.
/// A missing or unreadable file is warned of once for the run.
/// </summary>
public sealed class VoiceFiles(string streamingAssetsPath, ILog log) : IVoiceLines
{
    /// <summary>The file name ending of every recording.</summary>
    public const string Extension = ".ogg";

    readonly HashSet<string> warned = [];

    /// <inheritdoc/>
    public SoundClip? Load(string language, string key)
    {
        string path = Path.Combine(streamingAssetsPath, "Voice", language, key + Extension);
        var clip = File.Exists(path) ? Decode(path, language + "/" + key) : null;
        if (clip == null && warned.Add(path)) log.Warning($"The spoken line '{key}' has no readable recording at {path}; it is skipped.");
        return clip;
    }

    static unsafe SoundClip? Decode(string path, string name)
    {
        var wave = Raylib.LoadWave(path);
        try
        {
            if (!Raylib.IsWaveValid(wave)) return null;
            float* samples = Raylib.LoadWaveSamples(wave);
            try { return new SoundClip(name, Mono(samples, (int)wave.SampleCount, (int)wave.Channels), (int)wave.SampleRate); }
            finally { Raylib.UnloadWaveSamples(samples); }
        }
        finally { Raylib.UnloadWave(wave); }
    }

    // The wave's sample count is of frames, one sample a channel each. The mixer sounds mono clips: channels interleaved in the decoded samples are averaged.
    static unsafe float[] Mono(float* samples, int frames, int channels)
    {
        var mono = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float sum = 0f;
            for (int c = 0; c < channels; c++) sum += samples[i * channels + c];
            mono[i] = sum / channels;
        }
        return mono;
    }
}
