/*
 * Follows the story on card C2, in which a cat comes out of one portal, passes two more and
 * returns to the first. The first test lets finding the card start everything and checks the order
 * of events against the clock. The other two use FoundWithoutGlue and call the controller
 * themselves, to see what becomes of the third portal's delayed opening when it is closed early or
 * the card is lost. StoryRun supplies the host, the portals and the readings of how far each is
 * open.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

[Collection(AppStatics.Name)]
public class BuOuStoryTests
{
    /// <summary>
    /// A fresh run for each test, tied to the card's id and the name of its story object.
    /// </summary>
    static StoryRun NewRun() => new("C2", "BuOuStory");

    [Fact]
    public void Found_card_sends_the_cat_through_the_second_and_third_portals_and_home_into_the_first()
    {
        var run = NewRun();
        var first = run.Portal("ChuanSongMen");
        var second = run.Portal("ChuanSongMen1");
        var third = run.Portal("ChuanSongMen2");
        run.Host.FindCardOnTable(run.Id);
        run.Host.Advance(1.3f);
        // The expected 1.3 is the reading of a fully open portal, not the seconds just advanced;
        // the same value is used for the third portal below.
        Assert.Equal(1.3f, StoryRun.Open(first), 3);
        run.Host.Advance(0.6f);
        var cat = Assert.Single(run.Created("BuOuCat"));
        // At 1.9 s the cat exists but does not run yet; by 2.05 s its animator is on.
        Assert.False(cat.GetComponent<Animator>()!.Enabled);
        run.Host.Advance(0.15f);
        Assert.True(cat.GetComponent<Animator>()!.Enabled);

        Assert.True(run.AdvanceUntil(() => StoryRun.Open(second) > 0f, 2.5f));
        // The third portal follows the second after a delay: still closed 2 s after the second
        // began to open, and opening within the next 0.5 s.
        run.Host.Advance(2f);
        Assert.True(StoryRun.Closed(third));
        Assert.True(run.AdvanceUntil(() => StoryRun.Open(third) > 0f, 0.5f));
        Assert.True(run.AdvanceUntil(() => cat.GetComponent<AudioSource>()!.IsPlaying, 2f));
        Assert.True(run.AdvanceUntil(() => StoryRun.Closed(second) && StoryRun.Closed(third), 2.5f));
        // The first portal has to stay open while the others close, because the cat goes home
        // through it.
        Assert.Equal(1.3f, StoryRun.Open(first), 3);

        Assert.True(run.AdvanceUntil(() => !cat.GetComponent<Animator>()!.Enabled, 4f), "the trigger in the first portal stops the cat on its way home");
        run.Host.Advance(0.25f);
        // Once its animator is off, something other than the clip brings the cat to the end point,
        // within 0.25 s and at full scale.
        StoryRun.Near(run.Root.FindChild("EndPoint")!.Position, cat.Position);
        Assert.Equal(Vector3.One, cat.LocalScale);
        run.Host.Advance(0.6f);
        // The ending runs in order: the cat is gone 0.85 s after it was stopped, and the portal is
        // shut 0.7 s later.
        Assert.Empty(run.Created("BuOuCat"));
        run.Host.Advance(0.7f);
        Assert.True(StoryRun.Closed(first));
        Assert.Empty(run.Host.Log.Warnings);
    }

    [Fact]
    public void Closing_the_second_and_third_before_the_third_opened_lets_the_third_grow_open_when_its_step_falls_due()
    {
        var run = NewRun().FoundWithoutGlue();
        var controller = run.Root.GetComponent<BuOuAnimatorController>()!;
        controller.BigenAnimator();
        // Opens the second portal and leaves the third's opening pending, so the 1 s that follows
        // ends before it is due.
        controller.OpenChuanSongMen23();
        run.Host.Advance(1f);
        controller.CloseChuanSongMen23();
        run.Host.Advance(0.8f);
        Assert.True(StoryRun.Closed(run.Portal("ChuanSongMen1")));
        Assert.True(StoryRun.Closed(run.Portal("ChuanSongMen2")));
        // By now 3.1 s have passed since the opening call. The close did not cancel the pending
        // step, so the third portal has opened by itself.
        run.Host.Advance(1.3f);
        Assert.Equal(1.3f, StoryRun.Open(run.Portal("ChuanSongMen2")), 3);
    }

    [Fact]
    public void The_third_portal_opens_at_its_time_after_the_card_was_lost_and_stays_open_until_the_next_start()
    {
        var run = NewRun().FoundWithoutGlue();
        var controller = run.Root.GetComponent<BuOuAnimatorController>()!;
        controller.BigenAnimator();
        controller.OpenChuanSongMen23();
        run.Host.Advance(1f);
        run.Host.LoseCard(run.Id);
        // 3.5 s after the opening call, 2.5 of them without the card: the pending step runs on
        // while the card is out of view.
        run.Host.Advance(2.5f);
        Assert.Equal(1.3f, StoryRun.Open(run.Portal("ChuanSongMen2")), 3);

        run.Host.FindCardOnTable(run.Id);
        run.Host.Advance(3f);
        // Finding the card again does not reset the portal in this setup, even after 3 s.
        Assert.Equal(1.3f, StoryRun.Open(run.Portal("ChuanSongMen2")), 3);
        controller.BigenAnimator();
        // No time is advanced in between, so the start itself must shut the portal at once and not
        // by an animation.
        Assert.True(StoryRun.Closed(run.Portal("ChuanSongMen2")));
    }
}
