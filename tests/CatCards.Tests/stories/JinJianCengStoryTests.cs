/*
 * Covers the C5 story, which creates its cat, grows the bottle the cat carries and only then lets
 * the clip run. The bottle also holds the PingZiScript detector: when it meets the exit, the
 * animator stops, the cat shrinks while sliding to its EndPoint, and the instance is removed as
 * the exit closes. One test follows that path through real physics; the others start by hand and
 * call StopAnimator, the controller or StoryRun.Touch directly to look at one step of it.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Physics;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

[Collection(AppStatics.Name)]
public class JinJianCengStoryTests
{
    /// <summary>
    /// Relative to the created cat, not to the story root, so it can be looked up only once a cat
    /// exists.
    /// </summary>
    const string Bottle = "Bone011/Bone001/可乐瓶子2";

    static StoryRun NewRun() => new("C5", "JinJianCengStory");

    [Fact]
    public void Found_card_grows_the_bottle_plays_the_clip_and_the_bottle_meeting_the_exit_ends_the_run()
    {
        var run = NewRun();
        var entrance = run.Portal("ChuanSongMen");
        var exit = run.Portal("ChuanSongMen1");
        run.Host.FindCardOnTable(run.Id);
        run.Host.Advance(1.3f);
        Assert.Equal(1.25f, StoryRun.Open(entrance), 3);
        // At 1.85 s the cat exists with its bottle part grown and its animator off; at 2.05 s the
        // bottle is at full size and the animator on. The clip must not begin before the growth
        // has ended.
        run.Host.Advance(0.55f);
        var cat = Assert.Single(run.Created("JinJianCengCat"));
        var bottle = cat.FindChild(Bottle)!;
        Assert.InRange(bottle.LocalScale.X, 0.01f, 0.99f);
        Assert.False(cat.GetComponent<Animator>()!.Enabled);
        run.Host.Advance(0.2f);
        Assert.Equal(Vector3.One, bottle.LocalScale);
        Assert.True(cat.GetComponent<Animator>()!.Enabled);

        Assert.True(run.AdvanceUntil(() => StoryRun.Closed(entrance), 3f));
        Assert.True(run.AdvanceUntil(() => cat.GetComponent<AudioSource>()!.IsPlaying, 5f));
        Assert.True(run.AdvanceUntil(() => StoryRun.Open(exit) >= 1.25f, 2f));
        Assert.True(run.AdvanceUntil(() => !cat.GetComponent<Animator>()!.Enabled, 4f), "the exit's trigger stops the cat");
        // Taken at the moment of the stop, because the end point is a child of the cat and moves
        // with it as it slides and shrinks.
        var endPoint = cat.FindChild("EndPoint")!.Position;
        run.Host.Advance(0.12f);
        Assert.Equal(Vector3.Zero, cat.LocalScale);
        run.Host.Advance(0.1f);
        Assert.Empty(run.Created("JinJianCengCat"));
        run.Host.Advance(0.1f);
        Assert.True(StoryRun.Open(exit) is > 0f and < 1.2f, $"exit at {StoryRun.Open(exit)}");
        // The exit's height is replaced by the end point's, so only the horizontal distance
        // counts.
        Assert.True(Vector3.Distance(endPoint, exit.Position with { Y = endPoint.Y }) < 0.01f, "the end point lies at the exit's foot");
        run.Host.Advance(0.6f);
        Assert.True(StoryRun.Closed(exit));
        Assert.Empty(run.Host.Log.Warnings);
    }

    [Fact]
    public void At_the_end_the_cat_slides_onto_where_its_end_point_was_while_it_shrinks()
    {
        var run = NewRun().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Host.Advance(2f);
        var cat = Assert.Single(run.Created("JinJianCengCat"));
        var start = cat.Position;
        var endPoint = cat.FindChild("EndPoint")!.Position;
        // Guards the test itself: if the end point lay on the cat, the checks below would pass
        // without any slide.
        Assert.True(Vector3.Distance(start, endPoint) > 0.05f, "the end point lies away from the cat");

        cat.GetComponent<JinJianCengScript>()!.StopAnimator();
        run.Host.Advance(0.1f);
        // Halfway through the 0.2 s, the cat must have covered at least half of the distance and
        // not have overshot.
        Assert.InRange(Vector3.Distance(start, cat.Position), 0.5f * Vector3.Distance(start, endPoint), Vector3.Distance(start, endPoint));
        run.Host.Advance(0.1f);
        StoryRun.Near(endPoint, cat.Position);
        Assert.Empty(run.Created("JinJianCengCat"));
    }

    [Fact]
    public void Closing_the_portals_from_the_controller_leaves_the_entrance_open()
    {
        var run = NewRun().FoundWithoutGlue();
        var controller = run.Root.GetComponent<JinJianCengAnimatorController>()!;
        controller.BigenAnimator();
        // Opens the exit by hand, so that the closing below has an open portal to act on.
        controller.OpenChuanSongMenChu();
        run.Host.Advance(0.8f);
        // Shuts ChuanSongMen1 alone; ChuanSongMen keeps its full opening of 1.25.
        controller.CloseChuanSongMen();
        run.Host.Advance(0.8f);
        Assert.Equal(1.25f, StoryRun.Open(run.Portal("ChuanSongMen")), 3);
        Assert.True(StoryRun.Closed(run.Portal("ChuanSongMen1")));
    }

    [Fact]
    public void Only_the_bottle_meeting_the_exit_tag_ends_the_run()
    {
        var run = NewRun().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Host.Advance(2f);
        var cat = Assert.Single(run.Created("JinJianCengCat"));
        var detector = cat.FindChild(Bottle)!.GetComponent<PingZiScript>()!;
        var stranger = run.Host.Scene.CreateObject("Stranger");
        stranger.AddComponent(new BoxCollider());
        // An empty tag, another digit, lower case and a trailing space must all be refused, so the
        // tag has to match exactly.
        foreach (var tag in new[] { "", "ChuanSongMenChu6", "chuansongmenchu5", "ChuanSongMenChu5 " })
        {
            stranger.Tag = tag;
            StoryRun.Touch(detector, stranger);
        }
        StoryRun.Touch(detector, run.Portal("ChuanSongMen"));
        // The end takes about 0.2 s, so 0.3 s would show it if one of these touches had set it
        // off.
        run.Host.Advance(0.3f);
        Assert.True(cat.GetComponent<Animator>()!.Enabled);

        StoryRun.Touch(detector, run.Portal("ChuanSongMen1"));
        run.Host.Advance(0.3f);
        Assert.Empty(run.Created("JinJianCengCat"));
    }
}
