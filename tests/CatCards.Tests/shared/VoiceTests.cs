/*
 * Checks the component that reads lines aloud, in a scene holding only its object with an audio
 * source. Each request names its asker, and that asker is the key for later questions and stops.
 * Speak takes over at once, while SpeakWhenQuiet queues behind the line that sounds. The tests
 * follow the result in the list of loaded lines, in the audio source and in IsSpeaking, and
 * advance 1.05 s where a line has to end.
 */
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.Tests.Shared;

/// <summary>The scene's reader: one line at a time, in the language of the moment, each line its asker's.</summary>
public class VoiceTests
{
    /// <summary>
    /// Built anew for each test, as xUnit creates an instance per test, so no queue or loaded list
    /// carries over. The constructor then loads the scene.
    /// </summary>
    readonly HeadlessHost host = new(new SceneRegistry().Add(0, scene =>
    {
        var obj = scene.CreateObject(Voice.ObjectName);
        obj.AddComponent<AudioSource>();
        obj.AddComponent<Voice>();
    }));

    /// <summary>
    /// Plain objects are enough as askers, since they are told apart by identity.
    /// </summary>
    readonly object button = new(), cat = new(), otherCat = new();

    public VoiceTests() => host.Load(0);

    Voice Voice => host.Find(Voice.ObjectName).GetComponent<Voice>()!;

    /// <summary>
    /// Loaded keeps the requests in order, as language, slash and key.
    /// </summary>
    MemoryVoiceLines Lines => (MemoryVoiceLines)host.Game.Services.Voice;

    AudioSource Audio => host.Find(Voice.ObjectName).GetComponent<AudioSource>()!;

    [Fact]
    public void A_reading_plays_its_lines_one_after_another_and_a_new_reading_stops_it()
    {
        Voice.Speak(button, ["help.title", "help.step1"]);
        // Only the first line is requested at the start; the second waits until it has ended.
        Assert.Equal(["en/help.title"], Lines.Loaded);
        Assert.True(Voice.IsSpeaking(button));
        host.Advance(1.05f);
        Assert.Equal(["en/help.title", "en/help.step1"], Lines.Loaded);
        Assert.Equal("en/help.step1", Audio.Clip?.Name);

        Voice.Speak(cat, ["breed.2"]);
        Assert.False(Voice.IsSpeaking(button));
        Assert.True(Voice.IsSpeaking(cat));
        host.Advance(1.05f);
        // The first reading's rest is gone with it.
        Assert.Equal(["en/help.title", "en/help.step1", "en/breed.2"], Lines.Loaded);
        // When the last line ends the asker is released without a Stop.
        Assert.False(Voice.IsSpeaking(cat));
        Assert.False(Audio.IsPlaying);
    }

    [Fact]
    public void Lines_asked_for_while_one_speaks_wait_their_turn_and_go_with_their_asker()
    {
        Voice.Speak(button, ["help.title"]);
        // Both wait behind the button's line, in the order asked.
        Voice.SpeakWhenQuiet(cat, ["breed.2"]);
        Voice.SpeakWhenQuiet(otherCat, ["breed.5"]);
        Assert.True(Voice.IsSpeaking(button));
        // A stop by someone else leaves the sounding line alone.
        Voice.Stop(cat);
        Assert.True(Voice.IsSpeaking(button));
        host.Advance(1.05f);
        Assert.True(Voice.IsSpeaking(otherCat));
        // The withdrawn line was never even requested: the queue went straight from the title to
        // the other cat.
        Assert.Equal(["en/help.title", "en/breed.5"], Lines.Loaded);

        // The asker of the sounding line may stop it, and silence follows at once, without a
        // frame.
        Voice.Stop(otherCat);
        Assert.False(Audio.IsPlaying);
        Assert.False(Voice.IsSpeaking(otherCat));
    }

    [Fact]
    public void A_line_without_a_recording_is_skipped_and_the_next_one_speaks_at_once()
    {
        Lines.Missing("en", "fact.2.1");
        Voice.Speak(button, ["fact.2.1", "fact.2.2"]);
        // The missing line is still listed, because the list notes requests and not successes.
        // Both appear before any time has passed.
        Assert.Equal(["en/fact.2.1", "en/fact.2.2"], Lines.Loaded);
        Assert.Equal("en/fact.2.2", Audio.Clip?.Name);
        Assert.True(Voice.IsSpeaking(button));

        // With nothing left to play, the reading is over by the time Speak returns, and it also
        // silences the earlier one.
        Voice.Speak(button, ["fact.2.1"]);
        Assert.False(Voice.IsSpeaking(button));
        Assert.False(Audio.IsPlaying);
    }

    /// <summary>
    /// 0 gives en and 1 gives zh; a stored number outside these, here 7, falls back to en.
    /// </summary>
    [Theory]
    [InlineData(0, "en/breed.2")]
    [InlineData(1, "zh/breed.2")]
    [InlineData(7, "en/breed.2")]
    public void Each_line_is_spoken_in_the_language_of_the_moment(int language, string heard)
    {
        // Set after the scene is loaded, so the language must be read when the line is spoken.
        host.Settings.SetInt(Languages.Key, language);
        Voice.Speak(button, ["breed.2"]);
        Assert.Equal([heard], Lines.Loaded);
    }
}
