using CatCards.Desktop.Audio;
using CatCards.Desktop.Video;
using CatCards.Engine.Hosting;

namespace CatCards.Desktop.Tests.Audio;

// The recordings the app ships, decoded as the app decodes them; a line without one is warned of once.
public class VoiceFilesTests
{
    readonly RecordingLog log = new();

    [Theory]
    [InlineData("en", "breed.2")]
    [InlineData("zh", "consent.title")]
    public void A_shipped_recording_decodes_to_a_mono_clip_of_speech(string language, string key)
    {
        var clip = new VoiceFiles(VlcVideoService.BesideProgram, log).Load(language, key);

        Assert.NotNull(clip);
        Assert.Equal($"{language}/{key}", clip.Name);
        Assert.Equal(16000, clip.SampleRate);
        Assert.InRange(clip.Length, 0.4f, 4f);
        // Speech, not silence: loud somewhere, and trimmed so that it starts at once.
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.2f);
        Assert.True(clip.Samples.Take(800).Max(MathF.Abs) > 0.01f, "the first twentieth of a second is silent");
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_or_unreadable_recording_is_skipped_with_one_warning_for_the_run()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["Voice/en"]);
        File.WriteAllText(folder["Voice/en/help.title.ogg"], "not a recording");
        var voice = new VoiceFiles(folder.Path, log);

        for (int press = 0; press < 3; press++)
        {
            Assert.Null(voice.Load("en", "help.title"));
            Assert.Null(voice.Load("zh", "help.title"));
        }

        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("Voice/zh/help.title.ogg", StringComparison.Ordinal));
    }
}
