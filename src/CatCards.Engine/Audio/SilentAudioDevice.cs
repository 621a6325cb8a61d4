namespace CatCards.Engine.Audio;

/// <summary>A device that sounds nothing: headless runs, and machines without a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice, IAudioVoice
{
    /// <inheritdoc/>
    public IAudioVoice Play(SoundClip clip, float offset, float volume, bool loop) => this;

    /// <inheritdoc/>
    public void Stop() { }
}
