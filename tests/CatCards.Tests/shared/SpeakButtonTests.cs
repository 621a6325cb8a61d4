/*
 * Opens each card that has a speaker button, presses the button and checks what is read, when it
 * stops and how its waves show it. Open brings a card up and hands back the button's path, the
 * first line expected and the way to close it, so one theory serves all the cards. The lines asked
 * for are read from the in-memory voice service, whose Loaded list is cleared after the card is
 * open so that only the presses count. Names in that list are a language, a slash and the line's
 * key.
 */
using CatCards.Engine.Hosting;
using CatCards.Engine.UI;
using CatCards.Shared;
using CatCards.Tests.Collection;
using CatCards.Tests.Menu;
using CatCards.Words;

namespace CatCards.Tests.Shared;

/// <summary>The speaker buttons of the cards of words, pressed as a child presses them.</summary>
[Collection(AppStatics.Name)]
public class SpeakButtonTests : ViewerTest
{
    /// <summary>
    /// The cast relies on the headless host using the in-memory voice service, which is what lets a
    /// test see the lines requested.
    /// </summary>
    MemoryVoiceLines Lines => (MemoryVoiceLines)Host.Game.Services.Voice;

    SpeakButton Speaker(string path) => Get<SpeakButton>(path);

    /// <summary>
    /// The alpha of the wave marks on the button's face: it moves while the button reads and rests
    /// at a fixed value otherwise.
    /// </summary>
    float Waves(string path) => Host.Find(path + "/Face/Speaker/Waves").GetComponent<UiGroup>()!.Alpha;

    // Each card: how to open it, where its button is, the first line it reads, and how to close it.
    public static TheoryData<string> Cards => ["consent", "ar help", "photo help", "info card"];

    (string Button, string FirstLine, Action Close) Open(string card)
    {
        // The default branch serves the info card, so a name added to Cards without its own case
        // would open that card.
        switch (card)
        {
            case "consent":
                StartMenu();
                Host.Advance(1f);
                return ("Canvas/StartPanel/YinSiPanel/Card/SpeakButton", "en/consent.title", () => Host.Click("Canvas/StartPanel/YinSiPanel/Button"));
            case "ar help":
                Host.Load(1);
                Host.Advance(1f);
                return ("Canvas/ARPanel/HelpPanel/BackPanel/SpeakButton", "en/help.title", () => Host.Click("Canvas/ARPanel/HelpPanel/BackPanel/CloseHelpButton"));
            case "photo help":
                OpenCollection(("model1", 3));
                OpenSlot(1);
                // The help must be left open, since the button under test sits on it.
                OpenPhotoPanel(closeHelp: false);
                return ($"{HelpPanel}/BackPanel/SpeakButton", "en/photo.title", () => Host.Click($"{HelpPanel}/BackPanel/CloseButton"));
            default:
                OpenCollection(("model1", 3));
                OpenSlot(1);
                Host.Click($"{ModelPanel}/InfoButton");
                Host.Advance(1f);
                // The 3 given to OpenCollection comes back in the key: the cat in the slot is
                // breed 3, so its name is read first.
                return ($"{InfoPanel}/BackPanel/SpeakButton", "en/breed.3", () => Host.Click($"{InfoPanel}/BackPanel/CloseButton"));
        }
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_press_reads_the_card_a_second_press_stops_it_and_closing_the_card_stops_it(string card)
    {
        var (button, first, close) = Open(card);
        Lines.Loaded.Clear();
        Assert.False(Speaker(button).Speaking);
        // The resting alpha is measured, not assumed, and serves as the baseline for both the
        // throbbing and the return to rest.
        float quiet = Waves(button);

        Host.Click(button);
        // No time has passed since the click, so the first line must be requested within the press
        // itself, and no later line along with it.
        Assert.Equal([first], Lines.Loaded);
        Assert.True(Speaker(button).Speaking);
        Host.Advance(0.25f);
        Assert.True(Waves(button) > quiet + 0.3f, $"the waves throb while it reads: {quiet} -> {Waves(button)}");

        Host.Click(button);
        Assert.False(Speaker(button).Speaking);
        Host.Advance(0.1f);
        Assert.Equal(quiet, Waves(button));

        Host.Click(button);
        Assert.True(Speaker(button).Speaking);
        close();
        Host.Advance(0.5f);
        Assert.False(Speaker(button).Speaking);
        // Waits on after the stop to catch a reading that merely paused: a further line would show
        // up in Loaded. The two entries come from the two presses that started a reading, each cut
        // off during its first line.
        Host.Advance(2f);
        Assert.Equal([first, first], Lines.Loaded);
    }

    [Fact]
    public void The_info_card_reads_the_name_and_facts_of_the_cat_it_shows_in_the_language_of_the_moment()
    {
        OpenCollection(("model1", 6), ("model2", 2));
        OpenSlot(1);
        Host.Click($"{ModelPanel}/InfoButton");
        Host.Advance(1f);
        Lines.Loaded.Clear();
        Host.Click($"{InfoPanel}/BackPanel/SpeakButton");
        // The fifth line is requested only once the four before it have played out, so the wait
        // has to cover them all.
        Host.Advance(6f);
        Assert.Equal(["en/breed.6", "en/fact.6.1", "en/fact.6.2", "en/fact.6.3", "en/fact.6.4"], Lines.Loaded);

        Host.Click($"{InfoPanel}/BackPanel/CloseButton");
        // The info card has to be gone before the model panel beneath it is closed, and that panel
        // before the next slot is opened.
        Host.Advance(1.5f);
        Host.Click($"{ModelPanel}/CloseButton");
        Host.Advance(1f);
        // Switched while the collection is already open, so the second card can read zh only if
        // the language is looked up afresh.
        Store.SetInt(Languages.Key, 1);
        OpenSlot(2);
        Host.Click($"{ModelPanel}/InfoButton");
        Host.Advance(1f);
        Lines.Loaded.Clear();
        Host.Click($"{InfoPanel}/BackPanel/SpeakButton");
        // Checked straight after the click, when only the name has been requested; the facts would
        // follow with time.
        Assert.Equal(["zh/breed.2"], Lines.Loaded);
    }
}
