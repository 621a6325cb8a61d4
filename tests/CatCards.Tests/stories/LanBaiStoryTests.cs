/*
 * Checks the C6 story, whose cat and Yu are scene objects that are switched on, scaled and moved,
 * so each run has to put them back for the next. The clip closes the entrance on its way and stops
 * the cat through an event at its end; no trigger is involved. After a finish the hidden cat rests
 * at the end marker until the next start, whereas a lost card resets everything at once, which
 * AssertStopped describes. Both ways out are tested, along with an end that comes before the clip
 * has closed the entrance.
 */
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

[Collection(AppStatics.Name)]
public class LanBaiStoryTests
{
    sealed class Run
    {
        public readonly StoryRun Story = new("C6", "LanBaiStory");
        public SceneObject Cat => Story.Root.FindChild("LanBaiCat")!;
        public SceneObject Yu => Story.Root.FindChild("LanBaiCat/CatModel/Yu")!;
        public SceneObject Entrance => Story.Portal("ChuanSongMen");
        public SceneObject Exit => Story.Portal("ChuanSongMen4");
        public SceneObject Marker(string name) => Story.Root.FindChild(name)!;
        public Animator Animator => Cat.GetComponent<Animator>()!;

        /// <summary>
        /// The state after a lost card: hidden, but already back at its playing size of 0.115, with
        /// the animator off. The cat, its CatModel and Yu each have their own marker to return to.
        /// It does not fit a finished run, which leaves the cat at EndPos.
        /// </summary>
        public void AssertStopped()
        {
            Assert.False(Cat.ActiveSelf);
            Assert.Equal(0f, Yu.LocalScale.X);
            Assert.Equal(0.115f, Cat.LocalScale.X, 4);
            Assert.False(Animator.Enabled);
            StoryRun.Near(Marker("StartPos").Position, Cat.Position);
            StoryRun.Near(Marker("CatStartPos").Position, Cat.FindChild("CatModel")!.Position);
            StoryRun.Near(Marker("YuStartPos").Position, Yu.Position);
        }
    }

    [Fact]
    public void Found_card_shows_cat_and_fish_at_the_entrance_and_the_clip_takes_them_out_through_the_exit()
    {
        var run = new Run();
        run.Story.Host.FindCardOnTable(run.Story.Id);
        run.Story.Host.Advance(1.7f);
        Assert.False(run.Cat.ActiveSelf);
        Assert.Equal(1f, StoryRun.Open(run.Entrance), 2);

        // The cat appears between 1.7 s and 1.95 s after the find, when the entrance is already
        // fully open.
        run.Story.Host.Advance(0.25f);
        Assert.True(run.Cat.ActiveSelf);
        Assert.Equal(22.24823f, run.Yu.LocalScale.X, 3);
        Assert.True(run.Animator.Enabled);

        Assert.True(run.Story.AdvanceUntil(() => StoryRun.Closed(run.Entrance), 2.5f));
        Assert.True(run.Story.AdvanceUntil(() => run.Cat.GetComponent<AudioSource>()!.IsPlaying, 3f));
        Assert.True(run.Story.AdvanceUntil(() => StoryRun.Open(run.Exit) > 0.99f, 3f));
        Assert.True(run.Story.AdvanceUntil(() => !run.Animator.Enabled, 4f), "the clip's end event stops the cat");
        run.Story.Host.Advance(0.15f);
        Assert.Equal(0f, run.Cat.LocalScale.X);

        // The cat is at zero size 0.15 s after the stop and inactive by 0.65 s, while the exit is
        // still closing; by 1.45 s the exit is shut too.
        run.Story.Host.Advance(0.5f);
        Assert.False(run.Cat.ActiveSelf);
        Assert.Equal(0f, run.Yu.LocalScale.X);
        Assert.True(StoryRun.Open(run.Exit) is > 0f and < 1f);
        run.Story.Host.Advance(0.8f);
        Assert.True(StoryRun.Closed(run.Exit));
        // The slide outlives the reset and leaves the hidden cat at the end marker; the next start puts it back.
        StoryRun.Near(run.Marker("EndPos").Position, run.Cat.Position);
        run.Story.Controller.BigenAnimator();
        StoryRun.Near(run.Marker("StartPos").Position, run.Cat.Position);
        Assert.Empty(run.Story.Host.Log.Warnings);
    }

    /// <summary>
    /// The two rows are the two ways that shut the left-over entrance: false starts the story
    /// again, true loses the card.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_entrance_the_clip_never_closed_stays_open_after_the_finish_until_the_next_start_or_the_loss_of_the_card(bool lose)
    {
        var run = new Run();
        run.Story.FoundWithoutGlue();
        run.Story.Controller.BigenAnimator();
        run.Story.Host.Advance(1f);
        // The end comes before the clip has closed the entrance.
        run.Story.Root.GetComponent<LanBaiAnimatorController>()!.Close();
        // Leaves ample time for the exit to shut, so an entrance still at 1 is not merely slow to
        // close.
        run.Story.Host.Advance(5f);
        Assert.False(run.Cat.ActiveSelf);
        Assert.True(StoryRun.Closed(run.Exit));
        Assert.Equal(1f, StoryRun.Open(run.Entrance));

        if (lose) run.Story.Host.LoseCard(run.Story.Id);
        else run.Story.Controller.BigenAnimator();
        // Checked without an advance, so the entrance must snap shut rather than close gradually.
        Assert.True(StoryRun.Closed(run.Entrance));
    }

    [Fact]
    public void Card_lost_a_second_after_the_start_never_shows_the_cat()
    {
        var run = new Run();
        run.Story.FoundWithoutGlue();
        run.Story.Controller.BigenAnimator();
        run.Story.Host.Advance(1f);
        run.Story.Host.LoseCard(run.Story.Id);
        // Two seconds after the start an undisturbed run would already show its cat.
        run.Story.Host.Advance(1f);
        run.AssertStopped();
        Assert.True(StoryRun.Closed(run.Entrance));

        run.Story.Host.FindCardOnTable(run.Story.Id);
        run.Story.Host.Advance(3f);
        Assert.False(run.Cat.ActiveSelf);
    }

    [Fact]
    public void Card_lost_mid_run_puts_everything_back_and_found_again_plays_from_the_start()
    {
        var run = new Run();
        run.Story.Host.FindCardOnTable(run.Story.Id);
        run.Story.Host.Advance(6f);
        Assert.True(run.Cat.ActiveSelf);

        run.Story.Host.LoseCard(run.Story.Id);
        run.AssertStopped();
        Assert.True(StoryRun.Closed(run.Entrance));
        Assert.True(StoryRun.Closed(run.Exit));

        run.Story.Host.FindCardOnTable(run.Story.Id);
        run.Story.Host.Advance(1.7f);
        Assert.False(run.Cat.ActiveSelf);
        run.Story.Host.Advance(0.3f);
        Assert.True(run.Cat.ActiveSelf);
        // Shows that the clip was rewound: if it had gone on from the loss at 6 s, its time would
        // lie well above 0.2.
        Assert.InRange(run.Animator.StateTime, 0f, 0.2f);
    }
}
