/*
 * Runs the story of card C7, whose cat is a fixed child of the story root that is shown and
 * hidden, not created and destroyed for each run. What one run changes, such as the scale of
 * Bip001, the animator's time and the door's size, is therefore still there when the next begins,
 * and several tests check that a start or a lost card resets it. The door overhead hangs under the
 * cat, while the exit is a portal under the story root.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

[Collection(AppStatics.Name)]
public class XiangBinStoryTests
{
    /// <summary>
    /// Looks its objects up by path on each access, so a renamed child shows as a null reference
    /// where it is first used.
    /// </summary>
    sealed class Run
    {
        public readonly StoryRun Story = new("C7", "XiangBinStory");
        public SceneObject Cat => Story.Root.FindChild("XiangBinCat")!;
        public SceneObject Bip => Cat.FindChild("Bip001")!;
        public SceneObject Exit => Story.Portal("ChuanSongMen4");
        public Animator Animator => Cat.GetComponent<Animator>()!;
        public SceneObject Door => Cat.FindChild("ChuanSongMenUpPivot/ChuanSongMenUp")!;
    }

    [Fact]
    public void The_cat_drops_out_of_a_door_overhead_that_opens_as_it_appears_and_shuts_once_it_has_landed_on_every_run()
    {
        var run = new Run();
        run.Story.Host.FindCardOnTable(run.Story.Id);
        for (int pass = 0; pass < 2; pass++)
        {
            Assert.True(run.Story.AdvanceUntil(() => run.Cat.ActiveSelf, 3f));
            Assert.True(StoryRun.Closed(run.Door));
            Assert.True(run.Door.Position.Y > run.Bip.Position.Y, "the door hangs over the falling cat");
            run.Story.Host.Advance(0.75f);
            Assert.Equal(ChuanSongMenUpController.OpenSize, StoryRun.Open(run.Door), 2);
            run.Story.Host.Advance(0.8f);
            Assert.True(StoryRun.Closed(run.Door));
            // Starts over about 1.55 s after the cat appeared. The call must hide the cat at once:
            // AdvanceUntil tests its condition before it runs a frame, so a cat still active would
            // start the second pass's timings too early.
            run.Story.Controller.BigenAnimator();
        }
        Assert.Empty(run.Story.Host.Log.Warnings);
    }

    [Fact]
    public void Found_card_shows_the_cat_after_a_pause_and_its_clip_ends_it_inside_the_exit()
    {
        var run = new Run();
        run.Story.Host.FindCardOnTable(run.Story.Id);
        run.Story.Host.Advance(1.7f);
        Assert.False(run.Cat.ActiveSelf);
        run.Story.Host.Advance(0.2f);
        Assert.True(run.Cat.ActiveSelf);

        Assert.True(run.Story.AdvanceUntil(() => run.Cat.GetComponent<AudioSource>()!.IsPlaying, 5f));
        Assert.True(run.Story.AdvanceUntil(() => StoryRun.Open(run.Exit) > 0f, 2f));
        run.Story.Host.Advance(0.7f);
        Assert.Equal(1.275f, StoryRun.Open(run.Exit), 3);
        Assert.True(run.Story.AdvanceUntil(() => run.Bip.LocalScale.X < 1f, 4f), "the clip's end event shrinks the skeleton");
        // Taken on the first frame of the shrink, so this is where the clip left the cat.
        var inExit = run.Bip.Position;
        Assert.True(Vector3.Distance(inExit, run.Exit.Position) < 0.15f, $"the cat ends in the exit, {Vector3.Distance(inExit, run.Exit.Position)} away");
        run.Story.Host.Advance(0.1f);
        Assert.Equal(Vector3.Zero, run.Bip.LocalScale);
        run.Story.Host.Advance(0.3f);
        // About 0.4 s after the shrink began the exit is still fully open at 1.275, and by 1.25 s
        // it is shut. The cat object stays active; the zero scale of its skeleton is what hides
        // it.
        Assert.Equal(1.275f, StoryRun.Open(run.Exit), 3);
        run.Story.Host.Advance(0.85f);
        Assert.True(StoryRun.Closed(run.Exit));
        Assert.True(run.Cat.ActiveSelf);
        Assert.Empty(run.Story.Host.Log.Warnings);
    }

    [Fact]
    public void Starting_again_after_a_finished_run_restores_the_hidden_skeleton_and_replays_the_clip_from_its_start()
    {
        var run = new Run();
        run.Story.FoundWithoutGlue();
        run.Story.Controller.BigenAnimator();
        run.Story.Host.Advance(11f);
        Assert.Equal(Vector3.Zero, run.Bip.LocalScale);

        run.Story.Controller.BigenAnimator();
        // Checked before any more time passes, so the reset has to happen inside BigenAnimator and
        // not when the cat is next shown.
        Assert.False(run.Cat.ActiveSelf);
        Assert.Equal(Vector3.One, run.Bip.LocalScale);
        run.Story.Host.Advance(1.35f);
        Assert.True(run.Cat.ActiveSelf);
        // A time near zero shows that the clip was restarted, not resumed where the first run left
        // it.
        Assert.InRange(run.Animator.StateTime, 0f, 0.1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void Card_lost_during_the_story_hides_the_cat_and_shuts_the_exit_and_nothing_moves_once_found_until_a_start(float lostAt)
    {
        var run = new Run();
        run.Story.FoundWithoutGlue();
        run.Story.Controller.BigenAnimator();
        run.Story.Host.Advance(lostAt);
        run.Story.Host.LoseCard(run.Story.Id);
        Assert.False(run.Cat.ActiveSelf);
        Assert.True(StoryRun.Closed(run.Exit));
        Assert.Equal(Vector3.One, run.Bip.LocalScale);

        run.Story.Host.FindCardOnTable(run.Story.Id);
        // The glue is off, so nothing should start the story again. A start shows the cat within
        // 1.35 s, so 3 s is long enough to reveal a delayed step that outlived the loss.
        run.Story.Host.Advance(3f);
        Assert.False(run.Cat.ActiveSelf);
        Assert.True(StoryRun.Closed(run.Exit));
    }
}
