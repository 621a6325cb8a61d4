/*
 * Sets the trouble reported by the in-memory tracker, runs frames, and reads the hint line on the
 * AR panel to see what the player is told. The invitation is whatever the line says before any
 * trouble is set, so the tests compare against that text instead of spelling it out. A new trouble
 * reaches the screen only once a frame has run, and the timings are taken from
 * ScanHint.HoldSeconds.
 */
using CatCards.AR;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;
using CatCards.Engine.UI;
using CatCards.Tests.Menu;
using CatCards.Tests.Shared;

namespace CatCards.Tests.AR;

[Collection(AppStatics.Name)]
public class ScanHintTests : AppTest
{
    const string Line = "Canvas/ARPanel/Image/LineImage/Hint/Text";

    MemoryCardTracker Tracker => (MemoryCardTracker)Host.Game.Services.Tracker;

    string Said => Get<Text>(Line).Value;

    void Enter()
    {
        Given(("IsFirstOpenARPanel", 1));
        Host.Load(1);
        Host.Frame();
    }

    [Fact]
    public void Each_reason_shows_its_hint_and_the_invitation_returns_when_it_is_gone()
    {
        Enter();
        string invitation = Said;
        var hints = new Dictionary<ScanTrouble, string>
        {
            [ScanTrouble.Dark] = "More light, please!", [ScanTrouble.Blurred] = "Hold still!",
            [ScanTrouble.TooFar] = "Come closer!", [ScanTrouble.TooSteep] = "Tilt the card towards me!",
        };

        foreach (var (trouble, hint) in hints)
        {
            Tracker.Trouble = trouble;
            Host.Frame();
            Assert.Equal(hint, Said);
            Tracker.Trouble = ScanTrouble.None;
            // The hint outlives its trouble until the hold is over, so the wait goes a tenth of a
            // second past it.
            Host.Advance(ScanHint.HoldSeconds + 0.1f);
            Assert.Equal(invitation, Said);
        }
    }

    [Fact]
    public void A_hint_holds_for_a_few_seconds_whatever_the_tracker_says_meanwhile()
    {
        Enter();
        Tracker.Trouble = ScanTrouble.Dark;
        Host.Frame();

        Tracker.Trouble = ScanTrouble.Blurred;
        Host.Advance(ScanHint.HoldSeconds - 0.2f);
        Assert.Equal("More light, please!", Said);
        Tracker.Trouble = ScanTrouble.None;
        Host.Advance(0.1f);
        // This is 0.1 seconds before the hold ends, and the next advance carries on to 0.1 seconds
        // after it. The brief None in between must not bring the invitation back for good.
        Tracker.Trouble = ScanTrouble.Blurred;
        Host.Advance(0.2f);

        Assert.Equal("Hold still!", Said);
    }

    [Fact]
    public void A_card_found_takes_the_hint_away_at_once_and_none_shows_while_it_is_seen()
    {
        Enter();
        string invitation = Said;
        Tracker.Trouble = ScanTrouble.TooSteep;
        Host.Frame();

        CardOnDesk.Find(Host, "C1", CardPose.Desk);
        Host.Frame();
        Assert.Equal(invitation, Said);
        // The trouble is still TooSteep, so once the hold has passed only the card in view keeps
        // the hint away.
        Host.Advance(ScanHint.HoldSeconds + 1);

        Assert.Equal(invitation, Said);
    }
}
