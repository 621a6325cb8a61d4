/*
 * Runs the stories that create their cat at run time in the headless host, and checks at chosen
 * moments how many instances exist and whether the portals are shut. Each test builds its own
 * StoryRun, drives it by finding or losing the card, pressing Space or calling BigenAnimator, and
 * then advances simulated time. The Stories table feeds the tests of loss, restart and repetition,
 * while the marker test has its own rows because its set of cards differs. The waits are matched
 * to the stories' delays, so a changed delay moves the moments at which the counts hold.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Shared;
using CatCards.Stories;
using CatCards.Tests.Menu;
using CatCards.Tests.Shared;

namespace CatCards.Tests.Stories;

/// <summary>What every story that creates its cat shares: the stop flag, the reset on loss and the restart.</summary>
[Collection(AppStatics.Name)]
public class CreatedCatStoryTests
{
    // Card, story root, created instance, the portals the story uses.
    public static TheoryData<string, string, string, string[]> Stories => new()
    {
        { "C2", "BuOuStory", "BuOuCat", ["ChuanSongMen", "ChuanSongMen1", "ChuanSongMen2"] },
        { "C4", "QiSiStory", "QiSiCat", ["ChuanSongMen", "ChuanSongMen1"] },
        { "C5", "JinJianCengStory", "JinJianCengCat", ["ChuanSongMen", "ChuanSongMen1"] },
        { "C8", "Point10Story", "Point10Group", ["ChuanSongMen1", "ChuanSongMen2", "ChuanSongMen3"] },
    };

    // The marker each story creates its cat at, by card.
    static readonly Dictionary<string, Func<SceneObject, SceneObject>> StartMarkers = new()
    {
        ["C1"] = root => root.Require<LanMaoAnimatorController>().catStartPos,
        ["C2"] = root => root.Require<BuOuAnimatorController>().startPos,
        ["C4"] = root => root.Require<QiSiAnimatorController>().startPos,
        ["C5"] = root => root.Require<JinJianCengAnimatorController>().startPos,
    };

    /// <summary>
    /// C8 has no row because StartMarkers has no entry for it. A new row needs an entry there too,
    /// or the lookup by card throws.
    /// </summary>
    [Theory]
    [InlineData("C1", "LanMaoStory", "LanMaoHuoJian")]
    [InlineData("C2", "BuOuStory", "BuOuCat")]
    [InlineData("C4", "QiSiStory", "QiSiCat")]
    [InlineData("C5", "JinJianCengStory", "JinJianCengCat")]
    public void On_a_turned_and_tilted_card_the_cat_is_created_standing_on_its_start_marker(string card, string story, string cat)
    {
        // On a level card at the origin, a cat placed by the marker's local pose could pass by
        // chance. Shifted, turned by 40° and tilted by 60°, the card tells the two apart.
        var run = new StoryRun(card, story);
        var pose = new CardPose(new Vector3(0.2f, 0.1f, -0.1f), Quaternion.Identity).Turned(Vector3.UnitY, 40f).Turned(Vector3.UnitX, 60f);
        CardOnDesk.Find(run.Host, card, pose);
        // Stops on the first frame that has a cat, so that later movement does not enter into the
        // comparison with the marker.
        Assert.True(run.AdvanceUntil(() => run.Created(cat).Count == 1, 3f), "no cat was created");

        // Read only after the card was found, because the marker's world position and rotation
        // follow the card's pose.
        var marker = StartMarkers[card](run.Root);
        var created = run.Created(cat)[0];
        StoryRun.Near(marker.Position, created.Position);
        float off = Rotations.DegreesBetween(marker.Rotation, created.Rotation);
        Assert.True(off < 0.1f, $"the cat is turned {off:0.0}° off its marker");
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void Card_lost_a_second_after_the_start_creates_no_cat_even_when_the_step_falls_due(string card, string story, string cat, string[] portals)
    {
        var run = new StoryRun(card, story).FoundWithoutGlue();
        // Started by hand, so the second before the loss counts from the start itself.
        run.Controller.BigenAnimator();
        run.Host.Advance(1f);
        run.Host.LoseCard(run.Id);
        Assert.All(portals, p => Assert.True(StoryRun.Closed(run.Portal(p))));
        // Two seconds after the start the creating step would have been due, so an empty list
        // shows that the loss called it off.
        run.Host.Advance(1f);
        Assert.Empty(run.Created(cat));

        // Finding the card again must not bring the cancelled step back; three seconds would be
        // long enough for it to show.
        run.Host.FindCardOnTable(run.Id);
        run.Host.Advance(3f);
        Assert.Empty(run.Created(cat));
        Assert.All(portals, p => Assert.True(StoryRun.Closed(run.Portal(p))));
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void Card_lost_mid_run_snaps_the_portals_shut_removes_the_cat_and_found_again_plays_from_the_start(string card, string story, string cat, string[] portals)
    {
        var run = new StoryRun(card, story);
        run.Host.FindCardOnTable(run.Id);
        run.Host.Advance(3.5f);
        Assert.Single(run.Created(cat));
        Assert.Contains(portals, p => StoryRun.Open(run.Portal(p)) > 0f);

        // Nothing is advanced before the next check, so the cat must be gone by the time LoseCard
        // returns.
        run.Host.LoseCard(run.Id);
        Assert.Empty(run.Created(cat));
        // A portal tween under way at the loss runs on, hidden, from where it was; it may only close it.
        run.Host.Advance(0.7f);
        Assert.All(portals, p => Assert.True(StoryRun.Closed(run.Portal(p))));

        run.Host.FindCardOnTable(run.Id);
        // The two waits bracket the creation: none at 1.7 s, one at 2.0 s. A step left over from
        // the first run would show up as an early or a second cat.
        run.Host.Advance(1.7f);
        Assert.Empty(run.Created(cat));
        run.Host.Advance(0.3f);
        Assert.Single(run.Created(cat));
        Assert.Empty(run.Host.Log.Warnings);
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void Space_during_the_story_makes_a_second_cat_while_the_first_runs_on_and_both_end_with_every_portal_shut(string card, string story, string cat, string[] portals)
    {
        var run = new StoryRun(card, story);
        run.Host.FindCardOnTable(run.Id);
        run.Host.Advance(4f);
        // Kept by reference, so that the count of two below cannot be met by replacing the first
        // cat.
        var first = Assert.Single(run.Created(cat));
        run.Host.PressKey(Key.Space);
        run.Host.Advance(1.4f);
        Assert.Equal(2, run.Created(cat).Count);
        Assert.Contains(first, run.Created(cat));

        run.Host.Advance(20f);
        Assert.Empty(run.Created(cat));
        Assert.All(portals, p => Assert.True(StoryRun.Closed(run.Portal(p))));
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_card_put_down_and_lifted_ten_times_a_second_leaves_no_cat_and_no_open_portal(string card, string story, string cat, string[] portals)
    {
        var run = new StoryRun(card, story);
        // Each pass lasts 0.05 s, so find and loss together take 0.1 s, and the 40 passes make
        // twenty of each in two seconds. No find lasts long enough to reach the creation of a cat.
        for (int i = 0; i < 40; i++)
        {
            if (i % 2 == 0) run.Host.FindCardOnTable(run.Id);
            else run.Host.LoseCard(run.Id);
            run.Host.Advance(0.05f);
        }
        // The last pass (i = 39) has already lost the card, so this is a second loss in a row and
        // must change nothing. The three seconds after it let any step left over from the twenty
        // finds fall due.
        run.Host.LoseCard(run.Id);
        run.Host.Advance(3f);
        Assert.Empty(run.Created(cat));
        Assert.All(portals, p => Assert.True(StoryRun.Closed(run.Portal(p))));
        Assert.Empty(run.Host.Log.Errors);
    }
}
