namespace CatCards.Engine.Audio;

/// <summary>Where audio sources are heard. Playback state is kept by the sources themselves; the device only sounds.</summary>
public interface IAudioDevice
{
    /// <summary>Starts sounding <paramref name="clip"/> from <paramref name="offset"/> seconds; returns a voice to control it.</summary>
    IAudioVoice Play(SoundClip clip, float offset, float volume, bool loop);
}

/// <summary>One sounding clip on a device.</summary>
public interface IAudioVoice
{
    /// <summary>Stops the voice for good.</summary>
    void Stop();
}
