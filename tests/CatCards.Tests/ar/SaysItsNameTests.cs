/*
 * Finds, loses and taps cards in a headless AR scene and checks which voice lines get loaded, and
 * in what order. Spoken names, help lines and card readings all land in the one Loaded list, so a
 * test either filters it through Names or clears it before the step it checks. Host time has to be
 * advanced between steps for waiting lines to get their turn.
 */
using CatCards.Engine.Hosting;
using CatCards.Shared;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;
using CatCards.Words;

namespace CatCards.Tests.AR;

// A found cat says its breed's name as its card comes into view, once each find, and never cuts a line being read.
[Collection(AppStatics.Name)]
public class SaysItsNameTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own host and
    /// an empty list of loaded lines.
    /// </summary>
    readonly HeadlessHost host = CardWorld.Create();

    MemoryVoiceLines Lines => (MemoryVoiceLines)host.Game.Services.Voice;

    string[] Names => [.. Lines.Loaded.Where(l => l.Contains("breed."))];

    [Fact]
    public void A_cat_says_its_name_once_each_find_not_again_while_it_stays_in_view()
    {
        host.FindCardOnTable("C2");
        Assert.Equal(["en/breed.2"], Names);
        host.Advance(8f);
        Assert.Equal(["en/breed.2"], Names);

        host.LoseCard("C2");
        host.Advance(0.5f);
        // Switching language while the card is lost gives the second find a key of its own,
        // zh/breed.2, so a late repeat of the first name could not pass for it.
        host.Settings.SetInt(Languages.Key, 1);
        host.FindCardOnTable("C2");
        Assert.Equal(["en/breed.2", "zh/breed.2"], Names);
    }

    [Fact]
    public void Cats_found_together_take_turns_and_a_cat_lost_before_its_turn_keeps_quiet()
    {
        host.FindCardOnTable("T3");
        host.FindCardOnTable("C5");
        host.FindCardOnTable("C6");
        Assert.Equal(["en/breed.4"], Names);
        // C5 is lost while breed.4 still has the turn, so its waiting name must be dropped: 1.1
        // seconds later breed.6 follows directly, with no breed.5 between.
        host.LoseCard("C5");
        host.Advance(1.1f);
        Assert.Equal(["en/breed.4", "en/breed.6"], Names);
    }

    [Fact]
    public void A_name_waits_for_the_card_being_read_and_clouds_keep_their_hidden_cats_secret()
    {
        host.Click("Canvas/ARPanel/HelpButton");
        host.Advance(1f);
        host.Click("Canvas/ARPanel/HelpPanel/BackPanel/SpeakButton");
        host.FindCardOnTable("Y2");
        host.FindCardOnTable("C1");
        Assert.Empty(Names);
        host.Advance(4.5f);
        Assert.Equal(["en/help.title", "en/help.step1", "en/help.step2", "en/help.step3", "en/breed.1"], Lines.Loaded);
    }

    [Fact]
    public void A_story_cards_name_label_is_its_speaker_button_while_it_shows()
    {
        const string label = "TrackerRoot/C2/TiShiWenZi";
        host.FindCardOnTable("C2");
        host.Advance(1.5f);
        // Finding the card has already loaded its breed name; clearing the list leaves only what
        // the taps load.
        Lines.Loaded.Clear();
        var speaker = host.Find(label + "/SpeakButton").GetComponent<SpeakButton>()!;

        host.Tap(label + "/SpeakButton");
        Assert.Equal(["en/card.C2"], Lines.Loaded);
        Assert.True(speaker.Speaking);
        host.Tap(label + "/SpeakButton");
        Assert.False(speaker.Speaking);

        // The card lost while its label reads takes the reading with it.
        host.Tap(label + "/SpeakButton");
        host.LoseCard("C2");
        Assert.False(host.Find(Voice.ObjectName).GetComponent<CatCards.Engine.Audio.AudioSource>()!.IsPlaying);
        host.FindCardOnTable("C2");
        host.Advance(1.5f);
        Lines.Loaded.Clear();

        // Tapped away, the label is no button until its card is found again.
        host.Find(label).GetComponent<CatCards.AR.TiShiWenZi>()!.CloseImage();
        host.Advance(1f);
        host.Tap(label + "/SpeakButton");
        Assert.Empty(Lines.Loaded);
    }
}
