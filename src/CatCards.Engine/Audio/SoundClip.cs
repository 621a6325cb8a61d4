namespace CatCards.Engine.Audio;

/// <summary>A mono sound as float samples in [-1, 1] at a sample rate.</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate = 44100)
{
    /// <summary>The clip's name, for logs.</summary>
    public string Name { get; } = name;

    /// <summary>The samples.</summary>
    public float[] Samples { get; } = samples;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
