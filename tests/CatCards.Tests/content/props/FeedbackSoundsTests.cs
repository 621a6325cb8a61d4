using CatCards.Content.Props;
using CatCards.Engine.Audio;

namespace CatCards.Tests.Content.Props;

/// <summary>The feedback sounds are quiet, audible, and start and end in silence, so that none clicks.</summary>
public class FeedbackSoundsTests
{
    public static TheoryData<string> Clips => ["plop", "theatre tune", "portal open", "portal close", "panel open", "panel close"];

    static SoundClip Clip(string name) => name switch
    {
        "plop" => FeedbackSounds.Plop,
        "theatre tune" => FeedbackSounds.TheatreTune,
        "portal open" => FeedbackSounds.PortalOpen,
        "portal close" => FeedbackSounds.PortalClose,
        "panel open" => FeedbackSounds.PanelOpen,
        _ => FeedbackSounds.PanelClose,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void The_clip_is_quiet_but_heard_and_starts_and_ends_silent(string name)
    {
        var clip = Clip(name);
        Assert.Equal(name, clip.Name);
        var samples = clip.Samples;
        float peak = samples.Max(MathF.Abs);
        // Well under half of full scale, as the app's other sounds are, yet not a whisper.
        Assert.InRange(peak, 0.05f, 0.4f);
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name}: {samples[0]} … {samples[^1]}");
    }
}
