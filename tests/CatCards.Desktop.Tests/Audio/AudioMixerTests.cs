/*
 * Checks the mixer's output sample by sample: volume, offset, looping, stopping, clipping, rate
 * conversion and the limit on voices. Each test starts clips on a fresh AudioMixer, pulls a few
 * samples with Mix and compares them with values worked out by hand, while Playing tells how many
 * voices are still held.
 */
using CatCards.Desktop.Audio;
using CatCards.Engine.Audio;

namespace CatCards.Desktop.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Sample i has the value i / 100, so an output value tells which sample of the clip it came
    /// from.
    /// </summary>
    static SoundClip Ramp(int length, int rate = 100) => new("ramp", [.. Enumerable.Range(0, length).Select(i => i / 100f)], rate);

    static float[] Mix(AudioMixer mixer, int samples)
    {
        var output = new float[samples];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void A_clip_sounds_at_its_volume_from_its_offset_to_its_end_then_frees_its_voice()
    {
        // 1/32 s at 128 samples a second is exactly four samples in.
        var mixer = new AudioMixer(128);
        mixer.Start(Ramp(10, rate: 128), offset: 1f / 32f, volume: 0.5f, loop: false);

        var output = Mix(mixer, 8);

        // Sample 4 is 0.04, halved to 0.02; sample 9, the last, gives 0.045 and silence follows.
        Assert.Equal([0.02f, 0.025f, 0.03f, 0.035f, 0.04f, 0.045f, 0f, 0f], output.Select(v => MathF.Round(v, 4)));
        Assert.Equal(0, mixer.Playing);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_keeps_its_voice()
    {
        var mixer = new AudioMixer(128);
        mixer.Start(Ramp(3, rate: 128), offset: 2f / 128f, volume: 1f, loop: true);

        // Playback starts at sample 2, the last of three, and then wraps to sample 0.
        Assert.Equal([0.02f, 0f, 0.01f, 0.02f, 0f], Mix(mixer, 5).Select(v => MathF.Round(v, 4)));
        Assert.Equal(1, mixer.Playing);
    }

    [Fact]
    public void A_stopped_voice_is_silent_from_the_next_mix()
    {
        var mixer = new AudioMixer(100);
        var voice = mixer.Start(new SoundClip("one", [.. Enumerable.Repeat(0.5f, 100)], 100), 0f, 1f, loop: false);
        Mix(mixer, 4);

        voice.Stop();

        Assert.All(Mix(mixer, 4), v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.Playing);
    }

    [Fact]
    public void Voices_add_up_and_the_sum_is_clipped()
    {
        var mixer = new AudioMixer(100);
        var loud = new SoundClip("loud", [.. Enumerable.Repeat(0.7f, 10)], 100);
        mixer.Start(loud, 0f, 1f, false);
        mixer.Start(loud, 0f, 1f, false);
        mixer.Start(new SoundClip("quiet", [.. Enumerable.Repeat(-0.2f, 10)], 100), 0f, 1f, false);

        // 0.7 + 0.7 - 0.2 is 1.2, clipped to 1. Clipping after each voice instead would give 1 -
        // 0.2 = 0.8.
        Assert.All(Mix(mixer, 4), v => Assert.Equal(1f, v));
    }

    [Fact]
    public void A_clip_of_half_the_rate_is_stretched_with_linear_steps()
    {
        var mixer = new AudioMixer(200);
        mixer.Start(Ramp(3, rate: 100), 0f, 1f, false);

        // Each clip sample spans two output samples, the second halfway to the next value. The
        // last one, 0.02, has no successor and is held.
        Assert.Equal([0f, 0.005f, 0.01f, 0.015f, 0.02f, 0.02f, 0f], Mix(mixer, 7).Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void An_offset_past_the_end_of_a_clip_that_does_not_loop_never_sounds()
    {
        var mixer = new AudioMixer(100);

        mixer.Start(Ramp(10), offset: 0.5f, volume: 1f, loop: false);

        // Ten samples at 100 a second last 0.1 s, so an offset of 0.5 s lies past the end and no
        // voice is taken.
        Assert.Equal(0, mixer.Playing);
        Assert.All(Mix(mixer, 4), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void When_every_voice_is_busy_a_new_clip_replaces_the_one_that_started_first()
    {
        var mixer = new AudioMixer(100, maxVoices: 2);
        SoundClip Level(float v) => new("level", [.. Enumerable.Repeat(v, 100)], 100);
        mixer.Start(Level(0.1f), 0f, 1f, false);
        mixer.Start(Level(0.2f), 0f, 1f, false);

        mixer.Start(Level(0.4f), 0f, 1f, false);

        // 0.2 + 0.4 remain; replacing the second clip instead would give 0.1 + 0.4 = 0.5.
        Assert.Equal(0.6f, Mix(mixer, 1)[0], 4);
        Assert.Equal(2, mixer.Playing);
    }
}
