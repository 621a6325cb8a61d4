/*
 * Plays card finds and losses through the headless host and checks what the AR scene makes of
 * them: which cat number lands in the saved slots model1 and model2, whether the guide line shows,
 * and how hints, labels, music box and theatre start and stop. Each test loads the scene through
 * EnterAr, then moves time on by hand, so the order and size of the Advance calls are the test
 * itself. Tests of registration first let 1.2 s go by to get past the grace period, then wait a
 * little over a second after a find, when the check on that card is due.
 */
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.AR;

/// <summary>
/// Test classes that name the same collection do not run in parallel with each other, which matters
/// to any state they share in statics.
/// </summary>
[Collection(AppStatics.Name)]
public class CardActivationTests : AppTest
{
    const string Guide = "Canvas/ARPanel/Image/LineImage";

    void EnterAr(params (string, int)[] keys)
    {
        // The saved values go in before the scene loads, so that the scene starts with them.
        Given([("IsFirstOpenARPanel", 1), .. keys]);
        Host.Load(1);
    }

    bool GuideShown => Host.Find(Guide).ActiveSelf;

    [Fact]
    public void A_cat_card_seen_for_half_a_second_is_still_registered_a_second_after_it_was_found()
    {
        EnterAr();
        Host.Advance(1.2f);
        Host.FindCardOnTable("C3");
        Host.Advance(0.5f);
        Host.LoseCard("C3");
        // The card has been gone since 0.5 s, and 0.5 + 0.4 = 0.9 s after the find the check is
        // not yet due, so the slot is still 0. The next 0.2 s brings it to 1.1 s, past the
        // one-second mark.
        Host.Advance(0.4f);
        Assert.Equal(0, Store.GetInt("model1"));
        Host.Advance(0.2f);
        Assert.Equal(3, Store.GetInt("model1"));
        Assert.False(GuideShown);
    }

    /// <summary>
    /// The number in a tap card's id is not its cat's number: T7 registers cat 8 and T0 cat 3,
    /// while T1 happens to register cat 1.
    /// </summary>
    [Theory]
    [InlineData("T0", 3)]
    [InlineData("T1", 1)]
    [InlineData("T7", 8)]
    [InlineData("T8", 2)]
    public void A_tap_card_registers_the_cat_it_shows_and_hides_the_guide(string card, int cat)
    {
        EnterAr();
        Host.Advance(1.2f);
        Host.FindCardOnTable(card);
        Host.Advance(1.1f);
        Assert.Equal(cat, Store.GetInt("model1"));
        Assert.False(GuideShown);
    }

    [Fact]
    public void A_check_that_falls_in_the_grace_period_registers_nothing_and_the_next_find_does()
    {
        EnterAr();
        var panel = Get<CatCards.AR.ARPanel>("Canvas/ARPanel");
        Assert.False(panel.isStart);
        // A check always comes a second after its card was found, so hold the grace period open to meet one.
        Host.Advance(1.2f);
        panel.isStart = false;
        Host.FindCardOnTable("C5");
        Host.Advance(1.1f);
        Assert.Equal(0, Store.GetInt("model1"));

        // Opening the grace period is followed by a loss and a new find, because it is a find that
        // starts the one-second wait for a check.
        panel.isStart = true;
        Host.LoseCard("C5");
        Host.FindCardOnTable("C5");
        Host.Advance(1.1f);
        Assert.Equal(5, Store.GetInt("model1"));
        Assert.False(GuideShown);
    }

    [Fact]
    public void A_card_found_twice_in_one_visit_takes_one_slot_and_hides_the_guide_each_time()
    {
        EnterAr();
        Host.Advance(1.2f);
        for (int i = 0; i < 2; i++)
        {
            // Shown by hand so that each pass starts with the guide visible; otherwise the second
            // pass could succeed on a guide still hidden from the first.
            Host.Find(Guide).SetActive(true);
            Host.FindCardOnTable("C2");
            Host.Advance(1.1f);
            Assert.False(GuideShown);
            Host.LoseCard("C2");
        }
        Assert.Equal(2, Store.GetInt("model1"));
        // An empty second slot proves that the repeated find of cat 2 was recognised as already
        // registered.
        Assert.Equal(0, Store.GetInt("model2"));
    }

    [Fact]
    public void The_lesson_card_hides_the_guide_but_registers_no_cat()
    {
        EnterAr();
        Host.Advance(1.2f);
        Host.FindCardOnTable("V");
        Host.Advance(1.1f);
        Assert.False(GuideShown);
        Assert.Equal(0, Store.GetInt("model1"));
    }

    [Fact]
    public void A_hint_marker_pulses_only_after_two_seconds_in_view_and_its_wait_starts_over_when_found_again()
    {
        EnterAr();
        const string point = "TrackerRoot/C4/TiShi/Canvas/Point";
        // The story stays unplayed, so its ended story's invitation to a replay does not pulse the same marker.
        Host.Find("TrackerRoot/C4/QiSiStory").GetComponent<CatCards.Stories.StoryAutoStart>()!.Enabled = false;
        Host.FindCardOnTable("C4");
        Host.Advance(1.5f);
        Host.LoseCard("C4");
        Host.FindCardOnTable("C4");
        // The card has now been in view for 3 s in all, but only 1.5 s since the second find. A
        // wait that carried on over the loss would have started the pulse by now.
        Host.Advance(1.5f);
        Assert.Equal(0f, Host.Alpha(point));
        Host.Advance(1.5f);
        Assert.True(Host.Alpha(point) > 0.5f, "the pulse should be under way 1 s after the 2 s wait");
        // Long enough for the pulse to run out: 11 s after the second find the marker must be
        // invisible again.
        Host.Advance(8f);
        Assert.Equal(0f, Host.Alpha(point), 2);
    }

    [Fact]
    public void A_label_closed_by_a_tap_fades_in_again_when_its_card_is_found_again()
    {
        EnterAr();
        const string label = "TrackerRoot/C6/TiShiWenZi";
        Host.FindCardOnTable("C6");
        Host.Advance(0.8f);
        Assert.True(Host.Alpha(label + "/Canvas/Image") > 0.99f);
        // Calls the label's close method directly, standing in for the tap. The 0.8 s after each
        // step gives the fade time to finish before the alpha is read.
        Host.Find(label).GetComponent<CatCards.AR.TiShiWenZi>()!.CloseImage();
        Host.Advance(0.8f);
        Assert.True(Host.Alpha(label + "/Canvas/Image") < 0.01f);
        Host.LoseCard("C6");
        Host.FindCardOnTable("C6");
        Host.Advance(0.8f);
        Assert.True(Host.Alpha(label + "/Canvas/Image") > 0.99f);
    }

    [Fact]
    public void The_music_box_and_the_theatre_play_while_seen_and_give_the_guide_back_when_lost()
    {
        EnterAr();
        Host.FindCardOnTable("S1");
        Host.Frame();
        Assert.False(GuideShown);
        Assert.True(Host.Find("TrackerRoot/S1/MusicBox").GetComponent<AudioSource>()!.IsPlaying);
        Host.LoseCard("S1");
        // No time is advanced between the loss and these checks, so the guide and the sound have
        // to change as part of losing the card, not at a later update.
        Assert.True(GuideShown);
        Assert.False(Host.Find("TrackerRoot/S1/MusicBox").GetComponent<AudioSource>()!.IsPlaying);

        Host.FindCardOnTable("S2");
        Host.Advance(1f);
        Assert.False(GuideShown);
        Assert.True(Host.Find("TrackerRoot/S2/Theatre").GetComponent<Timeline>()!.IsPlaying);
        Host.LoseCard("S2");
        Assert.True(GuideShown);
        Assert.False(Host.Find("TrackerRoot/S2/Theatre").GetComponent<Timeline>()!.IsPlaying);
    }

    [Fact]
    public void The_guide_gives_way_whenever_any_card_is_tracked_the_fish_cards_first_find_included()
    {
        EnterAr();
        Host.FindCard("F");
        Assert.False(GuideShown);
        // Takes the fish card beyond its first second in view, so the guide is tested against a
        // card still tracked and not only against a fresh find.
        Host.Advance(1.5f);

        // The music box gives the guide back when it goes, but the fish card is still in view.
        Host.FindCard("S1").LoseCard("S1");
        Assert.False(GuideShown);
        Host.LoseCard("F");
        Assert.True(GuideShown);

        // A cat card found within the grace period, which registers nothing, hides the guide as well.
        Host.Load(1);
        Host.FindCard("C5");
        Assert.False(GuideShown);
    }
}
