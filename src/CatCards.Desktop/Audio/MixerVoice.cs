using CatCards.Engine.Audio;

namespace CatCards.Desktop.Audio;

// One clip sounding in the mixer: a read position in the clip's samples that advances by the rate ratio.
sealed class MixerVoice(float[] samples, double position, double step, float volume, bool loop) : IAudioVoice
{
    volatile bool stopped;
    double position = position;

    public long Order { get; set; }

    public bool Stopped => stopped;

    public void Stop() => stopped = true;

    // Adds this voice to the output; false once a clip that does not loop has ended.
    public bool MixInto(Span<float> output)
    {
        int length = samples.Length;
        for (int i = 0; i < output.Length; i++)
        {
            if (position >= length)
            {
                if (!loop) return false;
                position %= length;
            }
            int at = (int)position;
            int next = at + 1 < length ? at + 1 : loop ? 0 : at;
            float t = (float)(position - at);
            output[i] += (samples[at] + (samples[next] - samples[at]) * t) * volume;
            position += step;
        }
        return loop || position < length;
    }
}
