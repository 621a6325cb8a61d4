/*
 * Follows the C3 story, whose cat belongs to the scene and is shown and hidden by scale. Two
 * scales matter: the cat's root, 0.25 during a run and zero after its end, and the model inside
 * it, zero until it grows to 13.77. The run ends when the snack's MaHuaScript meets the exit,
 * which switches the animator off, shrinks the root and later puts the cat back at its start.
 * Tests either find the card and let the story start itself, or use FoundWithoutGlue and
 * BigenAnimator to time a start exactly.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(AppStatics.Name)]
public class HeiMaoJinJiLaStoryTests
{
    const string Bip = "CatModel/Model/Bip001";

    /// <summary>
    /// Apart from Story, the members look their object up on each read, relative to the story root
    /// or the cat.
    /// </summary>
    sealed class Run
    {
        public readonly StoryRun Story = new("C3", "HeiMaoJinJiLaStory");
        public SceneObject Cat => Story.Root.FindChild("HeiMaoJinJiLaCat")!;
        public SceneObject Model => Cat.FindChild("CatModel")!;
        public SceneObject ZiMa => Cat.FindChild(Bip + "/ZiMa")!;
        public Animator Animator => Cat.GetComponent<Animator>()!;
        public SceneObject Entrance => Story.Portal("ChuanSongMen4");
        public SceneObject Exit => Story.Portal("ChuanSongMen5");
        public HeiMaoJinJiLaAnimatorController Controller => Story.Root.GetComponent<HeiMaoJinJiLaAnimatorController>()!;
        public Vector3 StartPos => Story.Root.FindChild("CatStartPos")!.Position;
    }

    [Fact]
    public void Found_card_grows_the_cat_plays_it_and_the_snack_meeting_the_exit_shrinks_it_away()
    {
        var run = new Run();
        run.Story.Host.FindCardOnTable(run.Story.Id);
        // The samples fix the order of the opening: at 1.95 s the entrance is fully open at 1.7
        // and the model still at zero, at 2.10 s the model is part grown, and at 2.35 s it is at
        // full size with the clip playing.
        run.Story.Host.Advance(1.95f);
        Assert.Equal(1.7f, StoryRun.Open(run.Entrance), 3);
        Assert.Equal(0f, run.Model.LocalScale.X);
        Assert.Equal(0.25f, run.Cat.LocalScale.X);
        run.Story.Host.Advance(0.15f);
        Assert.InRange(run.Model.LocalScale.X, 0.1f, 13.7f);
        run.Story.Host.Advance(0.25f);
        Assert.Equal(13.77f, run.Model.LocalScale.X, 3);
        Assert.True(run.Animator.IsInState("Play"));
        Assert.True(run.ZiMa.ActiveSelf);
        Assert.True(run.ZiMa.GetComponent<ParticleSystem>()!.IsPlaying);

        // From here the clip and the physics set the pace, so the test waits for each event within
        // a limit instead of at a fixed time.
        Assert.True(run.Story.AdvanceUntil(() => StoryRun.Closed(run.Entrance), 3f));
        Assert.True(run.Story.AdvanceUntil(() => StoryRun.Open(run.Exit) >= 2f, 6f));
        Assert.True(run.Story.AdvanceUntil(() => !run.Animator.Enabled, 4f), "the snack meeting the exit's trigger stops the cat");
        Assert.False(run.ZiMa.ActiveSelf);
        run.Story.Host.Advance(0.12f);
        Assert.Equal(Vector3.Zero, run.Cat.LocalScale);

        // Counted from the stop, the exit is still fully open at 0.92 s, the cat is reset by 1.12
        // s and the exit is shut by 1.92 s.
        run.Story.Host.Advance(0.8f);
        Assert.Equal(2f, StoryRun.Open(run.Exit), 3);
        run.Story.Host.Advance(0.2f);
        Assert.Equal(0f, run.Model.LocalScale.X);
        StoryRun.Near(run.StartPos, run.Cat.Position);
        Assert.True(run.Animator.Enabled);
        run.Story.Host.Advance(0.8f);
        Assert.True(StoryRun.Closed(run.Exit));
        Assert.True(run.Animator.IsInState("Idle"));
        Assert.Empty(run.Story.Host.Log.Warnings);
    }

    [Fact]
    public void Card_lost_a_second_after_the_start_shows_nothing_and_starts_no_animation()
    {
        var run = new Run();
        run.Story.FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Story.Host.Advance(1f);
        run.Story.Host.LoseCard(run.Story.Id);
        Assert.True(StoryRun.Closed(run.Entrance));
        // Brings the time to 2.5 s after the start, past the point where an undisturbed run has
        // its model at full size.
        run.Story.Host.Advance(1.5f);
        Assert.Equal(0f, run.Model.LocalScale.X);
        Assert.False(run.ZiMa.ActiveSelf);

        run.Story.Host.FindCardOnTable(run.Story.Id);
        run.Story.Host.Advance(1f);
        Assert.True(run.Animator.IsInState("Idle"));
        Assert.Equal(0f, run.Model.LocalScale.X);
    }

    [Fact]
    public void Card_lost_mid_run_hides_the_cat_back_at_its_start_with_its_animator_on()
    {
        var run = new Run();
        run.Story.Host.FindCardOnTable(run.Story.Id);
        run.Story.Host.Advance(6f);
        Assert.True(run.Animator.IsInState("Play"));
        // The checks follow without an advance, so the loss itself must do the whole reset.
        run.Story.Host.LoseCard(run.Story.Id);
        Assert.Equal(0f, run.Model.LocalScale.X);
        Assert.True(StoryRun.Closed(run.Entrance));
        Assert.True(StoryRun.Closed(run.Exit));
        StoryRun.Near(run.StartPos, run.Cat.Position);
        Assert.True(run.Animator.Enabled);
    }

    [Fact]
    public void The_snack_meeting_the_exit_before_it_opened_still_ends_the_run_and_the_exit_stays_shut()
    {
        var run = new Run();
        run.Story.FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Story.Host.Advance(2f);
        var snack = run.Cat.FindChild(Bip + "/Head/MaHua")!.GetComponent<MaHuaScript>()!;
        // The stranger carries a portal tag and a collider but is not this story's exit. Neither
        // it nor the entrance may stop the cat, so a matching tag is not enough for this snack.
        var stranger = run.Story.Host.Scene.CreateObject("Stranger");
        stranger.Tag = "ChuanSongMenChu5";
        stranger.AddComponent(new CatCards.Engine.Physics.BoxCollider());
        StoryRun.Touch(snack, stranger);
        StoryRun.Touch(snack, run.Entrance);
        Assert.True(run.Animator.Enabled);

        StoryRun.Touch(snack, run.Exit);
        Assert.False(run.Animator.Enabled);
        // Long enough for the exit to have opened and for the end to have run its course.
        run.Story.Host.Advance(1.8f);
        Assert.True(StoryRun.Closed(run.Exit));
        Assert.Equal(0f, run.Model.LocalScale.X);
    }

    [Fact]
    public void A_second_start_after_a_finished_run_sizes_the_cat_at_once_and_grows_the_model_again()
    {
        var run = new Run();
        run.Story.FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Story.Host.Advance(14f);
        Assert.Equal(Vector3.Zero, run.Cat.LocalScale);

        run.Controller.BigenAnimator();
        // The finished run left the root at zero, and a model growing inside a root of zero size
        // would stay invisible. The start therefore has to restore 0.25 at once, while the model
        // itself waits until after 1.45 s.
        Assert.Equal(0.25f, run.Cat.LocalScale.X);
        run.Story.Host.Advance(1.45f);
        Assert.Equal(0f, run.Model.LocalScale.X);
        run.Story.Host.Advance(0.4f);
        Assert.Equal(13.77f, run.Model.LocalScale.X, 3);
    }
}
