/*
 * Runs the story of card C8 and checks when its three portals open, when a Point10Group appears,
 * and how the end of that group shuts the portals. Each test builds its own StoryRun. One lets the
 * found card start the story; the others switch the start glue off and start it through the
 * controller or the space key. Waits add up, so each Advance is measured from the step before it.
 */
using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Input;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

[Collection(AppStatics.Name)]
public class Point10StoryTests
{
    static readonly string[] Portals = ["ChuanSongMen1", "ChuanSongMen2", "ChuanSongMen3"];

    static StoryRun NewRun() => new("C8", "Point10Story");

    [Fact]
    public void Found_card_opens_three_portals_and_the_group_puts_out_its_flames_one_by_one_before_it_ends()
    {
        var run = NewRun();
        run.Host.FindCardOnTable(run.Id);
        run.Host.Advance(1.25f);
        // All portals stand at their full 0.7 by 1.25 s with no group yet; the group comes between
        // 1.25 s and 1.85 s.
        Assert.All(Portals, p => Assert.Equal(0.7f, StoryRun.Open(run.Portal(p)), 3));
        Assert.Empty(run.Created("Point10Group"));
        run.Host.Advance(0.6f);
        var group = Assert.Single(run.Created("Point10Group"));
        Assert.Equal(Vector3.Zero, group.LocalPosition);
        Assert.True(run.AdvanceUntil(() => group.GetComponent<AudioSource>()!.IsPlaying, 0.5f));

        var flames = new[] { "1", "2", "3" }.Select(n => group.FindChild(n + "/Particle System")!).ToArray();
        // When one flame first drops below full size the next must still be untouched, which
        // proves they go out in turn and not together.
        Assert.True(run.AdvanceUntil(() => flames[0].LocalScale.X < 1f, 8f));
        Assert.Equal(Vector3.One, flames[1].LocalScale);
        run.Host.Advance(0.35f);
        Assert.Equal(Vector3.Zero, flames[0].LocalScale);
        Assert.True(run.AdvanceUntil(() => flames[1].LocalScale.X < 1f, 1f));
        Assert.Equal(Vector3.One, flames[2].LocalScale);
        Assert.True(run.AdvanceUntil(() => flames[2].LocalScale.X < 1f, 1f));

        Assert.True(run.AdvanceUntil(() => group.IsDestroyed, 1.5f), "the clip's end event removes the group");
        // On the frame the group goes, the portals are still open; they need up to 0.75 s more to
        // shrink to zero.
        Assert.All(Portals, p => Assert.True(StoryRun.Open(run.Portal(p)) is > 0f and <= 0.7f));
        run.Host.Advance(0.75f);
        Assert.All(Portals, p => Assert.True(StoryRun.Closed(run.Portal(p))));
        Assert.Empty(run.Host.Log.Warnings);
    }

    [Fact]
    public void An_end_before_any_flame_went_out_removes_the_group_with_its_flames_at_once()
    {
        var run = NewRun().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Host.Advance(2f);
        var group = Assert.Single(run.Created("Point10Group"));
        group.GetComponent<Point10AnimatorScript>()!.EndAnimator();
        run.Host.Frame();
        Assert.True(group.IsDestroyed);
        run.Host.Advance(0.8f);
        Assert.All(Portals, p => Assert.True(StoryRun.Closed(run.Portal(p))));
    }

    [Fact]
    public void Space_twice_a_second_apart_makes_two_groups_each_a_moment_after_its_press()
    {
        var run = NewRun().FoundWithoutGlue();
        run.Host.PressKey(Key.Space);
        run.Host.Advance(1f);
        run.Host.PressKey(Key.Space);
        run.Host.Advance(0.35f);
        // About 1.35 s after the first press and 0.35 s after the second, so one group is due.
        // Created lists live instances, so the later count of two also shows that the second press
        // did not remove the first group.
        Assert.Single(run.Created("Point10Group"));
        run.Host.Advance(1f);
        Assert.Equal(2, run.Created("Point10Group").Count);
    }
}
