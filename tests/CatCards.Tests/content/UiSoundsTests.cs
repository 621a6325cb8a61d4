/*
 * Checks the help chime from its raw samples: length, headroom, silent ends, and, by comparing
 * Strength in the stretches before and after ChimeGap, that the higher note enters second.
 */
using CatCards.Content;

namespace CatCards.Tests.Content;

public class UiSoundsTests
{
    // The strength of one frequency in a stretch of samples (a single-bin Fourier sum).
    static double Strength(float[] samples, int rate, float frequency, float from, float to)
    {
        double re = 0, im = 0;
        for (int i = (int)(from * rate); i < (int)(to * rate); i++)
        {
            double a = 2 * Math.PI * frequency * i / rate;
            re += samples[i] * Math.Cos(a);
            im += samples[i] * Math.Sin(a);
        }
        // Combining both sums cancels the phase, so a note scores alike wherever in its cycle the
        // stretch begins. Nothing divides by the sample count, so longer stretches score higher.
        return Math.Sqrt(re * re + im * im);
    }

    [Fact]
    public void The_help_chime_is_a_short_soft_rising_pair_of_notes()
    {
        var clip = UiSounds.HelpChime;
        var s = clip.Samples;
        Assert.InRange(clip.Length, 0.5f, 1.5f);
        Assert.All(s, v => Assert.InRange(v, -0.95f, 0.95f));
        Assert.InRange(MathF.Abs(s[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.01f);
        float low = UiSounds.ChimeNotes[0], high = UiSounds.ChimeNotes[1];
        Assert.True(high > low);
        // Ends 0.01 s before ChimeGap so that no sample of the second note is counted.
        double before = Strength(s, clip.SampleRate, high, 0f, UiSounds.ChimeGap - 0.01f);
        double after = Strength(s, clip.SampleRate, high, UiSounds.ChimeGap, UiSounds.ChimeGap + 0.2f);
        Assert.True(Strength(s, clip.SampleRate, low, 0f, UiSounds.ChimeGap - 0.01f) > 10 * before);
        Assert.True(after > 10 * before);
    }
}
