/*
 * Runs the story of card C4, in which a QiSiCat comes out of one portal, the entrance, and ends in
 * another, the exit. The first test plays the whole run from the found card and lets the scene's
 * own physics report the contact that ends it. The others start the run through the controller,
 * then report contacts through StoryRun.Touch or call the end themselves. An ended run stops the
 * animator, shrinks Bip001 to zero, removes the cat and shuts the portals.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Physics;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

[Collection(AppStatics.Name)]
public class QiSiStoryTests
{
    static StoryRun NewRun() => new("C4", "QiSiStory");

    [Fact]
    public void Found_card_plays_the_cat_out_of_the_entrance_and_into_the_exit_where_the_physics_ends_it()
    {
        var run = NewRun();
        var entrance = run.Portal("ChuanSongMen");
        var exit = run.Portal("ChuanSongMen1");
        run.Host.FindCardOnTable(run.Id);
        run.Host.Advance(1.7f);
        Assert.Empty(run.Created("QiSiCat"));

        run.Host.Advance(0.2f);
        var cat = Assert.Single(run.Created("QiSiCat"));
        run.Host.Advance(0.8f);
        Assert.True(cat.GetComponent<Animator>()!.Enabled);
        Assert.Equal(1f, StoryRun.Open(entrance), 2);

        Assert.True(run.AdvanceUntil(() => cat.GetComponent<AudioSource>()!.IsPlaying, 6f));
        Assert.True(run.AdvanceUntil(() => StoryRun.Open(exit) > 0.99f, 3f));
        // AdvanceUntil returns on the first frame its condition holds, so the entrance must
        // already be shut by the time the exit is almost fully open.
        Assert.True(StoryRun.Closed(entrance));

        Assert.True(run.AdvanceUntil(() => !cat.GetComponent<Animator>()!.Enabled, 4f), "the exit's trigger stops the cat");
        run.Host.Advance(0.15f);
        // Measured from the contact, the skeleton is at zero after 0.15 s, the cat is gone by 0.65
        // s and the exit is shut by 1.45 s.
        Assert.Equal(Vector3.Zero, cat.FindChild("Bip001")!.LocalScale);
        run.Host.Advance(0.5f);
        Assert.Empty(run.Created("QiSiCat"));
        run.Host.Advance(0.8f);
        Assert.True(StoryRun.Closed(exit));
        Assert.Empty(run.Host.Log.Warnings);
    }

    [Fact]
    public void The_start_opens_no_portal_the_clip_opens_the_entrance_once_the_cat_is_there()
    {
        var run = NewRun().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Host.Advance(1.35f);
        Assert.True(StoryRun.Closed(run.Portal("ChuanSongMen")));
        // The cat exists but its animator is still off. The clip opens the entrance, so the portal
        // stays shut until the animator runs, and 0.1 s later it has begun to grow.
        Assert.False(Assert.Single(run.Created("QiSiCat")).GetComponent<Animator>()!.Enabled);
        run.Host.Advance(0.1f);
        Assert.True(StoryRun.Open(run.Portal("ChuanSongMen")) > 0f);
    }

    [Fact]
    public void Only_the_exit_tag_ends_the_run_other_portals_and_other_stories_tags_are_ignored()
    {
        var run = NewRun().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Host.Advance(2f);
        var cat = Assert.Single(run.Created("QiSiCat"));
        var detector = cat.FindChild("HitBox")!.GetComponent<QiSiCatScript>()!;
        var stranger = run.Host.Scene.CreateObject("Stranger");
        // Touch passes the object's Collider to the detector, so the stranger needs one although
        // it never meets the cat in the scene.
        stranger.AddComponent(new BoxCollider());
        foreach (var tag in new[] { "", "ChuanSongMenChu5", "chuansongmenchu6", "ChuanSongMenChu1" })
        {
            stranger.Tag = tag;
            StoryRun.Touch(detector, stranger);
        }
        StoryRun.Touch(detector, run.Portal("ChuanSongMen"));
        // The same 0.2 s is enough further down for a contact with the exit to stop the animator,
        // so an animator still on here means that none of the contacts so far counted.
        run.Host.Advance(0.2f);
        Assert.True(cat.GetComponent<Animator>()!.Enabled);

        StoryRun.Touch(detector, run.Portal("ChuanSongMen1"));
        run.Host.Advance(0.2f);
        Assert.False(cat.GetComponent<Animator>()!.Enabled);
        Assert.Equal(Vector3.Zero, cat.FindChild("Bip001")!.LocalScale);
        run.Host.Advance(0.5f);
        Assert.Empty(run.Created("QiSiCat"));
    }

    [Fact]
    public void The_end_of_the_run_closes_the_entrance_as_well_as_the_exit()
    {
        var run = NewRun().FoundWithoutGlue();
        var controller = run.Root.GetComponent<QiSiAnimatorController>()!;
        controller.BigenAnimator();
        run.Host.Advance(2f);
        var cat = Assert.Single(run.Created("QiSiCat"));
        // Both open at once, as a clip cut short would leave them.
        controller.OpenChuanSongMenRu();
        controller.OpenChuanSongMenChu();
        cat.GetComponent<QiSiScript>()!.StopAnimator();
        run.Host.Advance(0.55f);
        // Both portals are past half size 0.55 s after StopAnimator, so the end does not shut them
        // straight away; 0.8 s later both are at zero.
        Assert.True(StoryRun.Open(run.Portal("ChuanSongMen")) > 0.5f);
        Assert.True(StoryRun.Open(run.Portal("ChuanSongMen1")) > 0.5f);

        run.Host.Advance(0.8f);
        Assert.Empty(run.Created("QiSiCat"));
        Assert.True(StoryRun.Closed(run.Portal("ChuanSongMen")));
        Assert.True(StoryRun.Closed(run.Portal("ChuanSongMen1")));
    }
}
