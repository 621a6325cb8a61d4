using CatCards.Engine.Audio;

namespace CatCards.Desktop.Audio;

/// <summary>
/// Mixes the sounding clips into one mono stream of float samples. Voices are started from the main thread and
/// mixed on the audio thread; a clip of another sample rate is resampled linearly. When every voice is busy, a new
/// clip takes the place of the one that started first. Mixing allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    readonly object gate = new();
    readonly MixerVoice?[] voices;
    long started;

    /// <summary>Creates a mixer producing <paramref name="sampleRate"/> samples a second with room for <paramref name="maxVoices"/> voices.</summary>
    public AudioMixer(int sampleRate, int maxVoices = 32)
    {
        SampleRate = sampleRate;
        voices = new MixerVoice?[maxVoices];
    }

    /// <summary>Output samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of voices still sounding.</summary>
    public int Playing
    {
        get
        {
            lock (gate) return voices.Count(v => v is { Stopped: false });
        }
    }

    /// <summary>Starts <paramref name="clip"/> at <paramref name="offset"/> seconds; a voice past a clip's end that does not loop never sounds.</summary>
    public IAudioVoice Start(SoundClip clip, float offset, float volume, bool loop)
    {
        int length = clip.Samples.Length;
        double position = Math.Max(0.0, offset) * clip.SampleRate;
        if (loop && length > 0) position %= length;
        var voice = new MixerVoice(clip.Samples, position, (double)clip.SampleRate / SampleRate, Math.Clamp(volume, 0f, 1f), loop);
        if (length == 0 || position >= length)
        {
            voice.Stop();
            return voice;
        }
        lock (gate)
        {
            voice.Order = ++started;
            voices[FreeSlot()] = voice;
        }
        return voice;
    }

    int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i] is not { Stopped: false } v) return i;
            if (v.Order < voices[oldest]!.Order) oldest = i;
        }
        return oldest;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of every sounding voice, clipped to [-1, 1].</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = 0; i < voices.Length; i++)
            {
                var v = voices[i];
                if (v == null) continue;
                if (v.Stopped || !v.MixInto(output)) voices[i] = null;
            }
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }
}
