/*
 * Checks that pausing a source stops its voice and that the next play starts a new one at offset
 * zero. A recording device takes the place of the sound output in the host's services, so the
 * source's actions can be compared as a list.
 */
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;

namespace CatCards.Engine.Tests.Core;

public class AudioSourceTests
{
    // Notes the offset of every start and every stop.
    sealed class RecordingDevice : IAudioDevice, IAudioVoice
    {
        /// <summary>
        /// Device and voice are the same object, so starts and stops share one list and their order
        /// can be checked.
        /// </summary>
        public readonly List<string> Calls = [];
        public IAudioVoice Play(SoundClip clip, float offset, float volume, bool loop)
        {
            Calls.Add($"play at {offset:0.0}");
            return this;
        }

        public void Stop() => Calls.Add("stop");
    }

    [Fact]
    public void Pause_silences_and_the_next_play_starts_from_the_beginning()
    {
        var device = new RecordingDevice();
        AudioSource source = null!;
        var host = new HeadlessHost(
            new SceneRegistry().Add(0, scene => source = scene.CreateObject("Box").AddComponent<AudioSource>()),
            configure: s => new GameServices { Settings = s.Settings, Log = s.Log, Random = s.Random, Now = s.Now, Audio = device });
        host.Load(0);
        source.Clip = new SoundClip("tune", new float[44100 * 2]);
        source.Play();
        host.Advance(0.5f);

        source.Pause();
        Assert.False(source.IsPlaying);
        // Three seconds pass to show that nothing resumes by itself.
        host.Advance(3f);
        Assert.False(source.IsPlaying);
        source.Play();

        Assert.True(source.IsPlaying);
        // A resumed clip would have shown an offset near 0.5 in the last entry.
        Assert.Equal(["play at 0.0", "stop", "play at 0.0"], device.Calls);
    }
}
