using CatCards.Engine.Audio;

namespace CatCards.Tests.Shared;

/// <summary>An audio device that sounds nothing and notes the name of every clip started, in order, with the time the test gives it.</summary>
sealed class SoundRecorder : IAudioDevice, IAudioVoice
{
    public List<(string Clip, float Time)> Started { get; } = [];

    /// <summary>The time noted with each start; the test moves it on.</summary>
    public Func<float> Clock { get; set; } = () => 0f;

    public IAudioVoice Play(SoundClip clip, float offset, float volume, bool loop)
    {
        Started.Add((clip.Name, Clock()));
        return this;
    }

    public void Stop() { }
}
