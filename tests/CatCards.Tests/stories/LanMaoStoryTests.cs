/*
 * Covers the C1 story, in which a created rocket flies in through ChuanSongMen5 and out through
 * ChuanSongMen6 and is then destroyed. Run wraps the host directly, looks up the portals,
 * controller and rockets, and can start the story by hand or fake a portal contact with Touch. Two
 * tests follow full runs, including the waiting cat that replays the story on a tap; the others
 * cut a run short, overlap two runs or deliver the exit contact out of turn. A rocket is due
 * within 0.8 s of BigenAnimator, and the waits in the shorter tests rest on that.
 */
using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Input;
using CatCards.Engine.Physics;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

[Collection(AppStatics.Name)]
public class LanMaoStoryTests
{
    const string Story = "TrackerRoot/C1/LanMaoStory";

    sealed class Run
    {
        public readonly HeadlessHost Host = CardWorld.Create();
        public const string Id = "C1";
        public SceneObject Root => Host.Find(Story);
        public SceneObject Entrance => Host.Find(Story + "/ChuanSongMen5");
        public SceneObject Exit => Host.Find(Story + "/ChuanSongMen6");
        public LanMaoAnimatorController Controller => Root.GetComponent<LanMaoAnimatorController>()!;
        /// <summary>
        /// Built anew on each read and without destroyed objects, so a count is current, but an
        /// index may mean another rocket after one has gone.
        /// </summary>
        public List<SceneObject> Rockets => Root.Children.Where(c => c.Name == "LanMaoHuoJian" && !c.IsDestroyed).ToList();
        /// <summary>
        /// The created instance is only the outer object; the script that reacts to the portals
        /// sits on the nested HuoJian.
        /// </summary>
        public HuoJianScript Rocket(int i = 0) => Rockets[i].FindChild("HuoJianGroup/HuoJian")!.GetComponent<HuoJianScript>()!;

        // Found with the start glue switched off, so each test starts the story when it means to.
        public Run FoundWithoutGlue()
        {
            Root.GetComponent<StoryAutoStart>()!.Enabled = false;
            Host.FindCardOnTable(Id);
            return this;
        }

        /// <summary>
        /// Calls the trigger handler directly, without physics, so a test can let the rocket meet
        /// either portal at any time and in any order.
        /// </summary>
        public void Touch(HuoJianScript rocket, SceneObject portal) => rocket.OnTriggerEnter(portal.GetComponent<Collider>()!);
    }

    [Fact]
    public void An_ended_story_waits_with_its_cat_and_a_tap_plays_it_again_but_taps_during_a_run_do_nothing()
    {
        var run = new Run();
        const string waiting = "TrackerRoot/C1/WaitingCat";
        var cat = run.Host.Find(waiting + "/Cat");
        var marker = run.Host.Find("TrackerRoot/C1/TiShi/Canvas/Point").GetComponent<Engine.UI.UiGroup>()!;
        run.Host.FindCardOnTable(Run.Id);
        run.Host.Advance(2f);
        Assert.Single(run.Rockets);
        Assert.False(cat.ActiveSelf);
        // A tap that counted would make a second rocket within a second, as the replay further
        // down shows, so the wait below is long enough to tell.
        run.Host.Tap(waiting);
        run.Host.Advance(1f);
        Assert.Single(run.Rockets);

        // Gives up after 600 frames, or 10 s, and otherwise stops on the first frame that shows
        // the waiting cat.
        for (int frame = 0; frame < 600 && !cat.ActiveSelf; frame++) run.Host.Frame();
        Assert.Empty(run.Rockets);
        Assert.True(cat.ActiveSelf);
        float brightest = 0f;
        // Keeps the highest alpha seen in one second, because the marker's brightness may be low
        // on any single frame.
        for (int i = 0; i < 60; i++, run.Host.Frame()) brightest = Math.Max(brightest, marker.Alpha);
        Assert.True(brightest > 0.9f, "the marker invites a tap");
        Assert.Equal("Idle", cat.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);

        run.Host.Tap(waiting);
        Assert.False(cat.ActiveSelf);
        run.Host.Advance(1f);
        Assert.Single(run.Rockets);
        run.Host.Tap(waiting);
        run.Host.Advance(1f);
        Assert.Single(run.Rockets);
    }

    [Fact]
    public void Found_card_plays_the_whole_story_the_rocket_passing_both_portals_and_vanishing()
    {
        var run = new Run();
        run.Host.FindCardOnTable(Run.Id);
        run.Host.Advance(0.4f);
        Assert.Empty(run.Rockets);
        Assert.Equal(Vector3.Zero, run.Entrance.LocalScale);

        run.Host.Advance(1.0f);
        var rocket = Assert.Single(run.Rockets);
        Assert.True(rocket.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1f, run.Entrance.LocalScale.X, 2);

        // Counted from the find, the rocket is at full size by 2.6 s and the exit open by 3.2 s;
        // five seconds later everything is gone and shut.
        run.Host.Advance(1.2f);
        Assert.Equal(1f, rocket.FindChild("HuoJianGroup/HuoJian")!.LocalScale.X, 2);
        run.Host.Advance(0.6f);
        Assert.Equal(1f, run.Exit.LocalScale.X, 2);

        run.Host.Advance(5f);
        Assert.Empty(run.Rockets);
        Assert.Equal(Vector3.Zero, run.Entrance.LocalScale);
        Assert.Equal(Vector3.Zero, run.Exit.LocalScale);
        Assert.Empty(run.Host.Log.Warnings);
    }

    [Fact]
    public void Card_lost_half_a_second_after_the_start_creates_no_rocket_and_stays_still_when_found_again()
    {
        var run = new Run().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Host.Advance(0.5f);
        run.Host.LoseCard(Run.Id);
        Assert.Equal(Vector3.Zero, run.Exit.LocalScale);
        // Carries the time to 1.5 s after the start, well past the 0.8 s within which a rocket is
        // due.
        run.Host.Advance(1f);
        Assert.Empty(run.Rockets);

        run.Host.FindCardOnTable(Run.Id);
        run.Host.Advance(2f);
        Assert.Empty(run.Rockets);
    }

    [Fact]
    public void The_entrance_opening_still_runs_when_the_card_was_lost_before_it_fell_due()
    {
        var run = new Run().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        // At 0.1 s the opening of the entrance is still pending. The loss cancels the rocket but
        // not this step, so the portal opens fully on a lost card and stays at 1.
        run.Host.Advance(0.1f);
        run.Host.LoseCard(Run.Id);
        run.Host.Advance(1.5f);
        Assert.Equal(1f, run.Entrance.LocalScale.X, 2);
        Assert.Empty(run.Rockets);
    }

    [Fact]
    public void Space_twice_snaps_the_portals_shut_and_makes_a_rocket_for_each_press()
    {
        var run = new Run().FoundWithoutGlue();
        run.Host.PressKey(Key.Space);
        run.Host.Advance(1f);
        run.Host.PressKey(Key.Space);
        // No time is advanced after the key press, so the entrance, open by now, must have been
        // snapped shut rather than closed gradually. The first rocket stays, which makes two after
        // the next 0.8 s.
        Assert.True(run.Entrance.LocalScale.X < 0.1f);
        run.Host.Advance(0.8f);
        Assert.Equal(2, run.Rockets.Count);
    }

    [Fact]
    public void Reaching_the_exit_without_the_entrance_leaves_the_entrance_open()
    {
        var run = new Run().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Host.Advance(0.8f);
        // The rocket has not met the entrance, and it is that contact which closes it. The end
        // therefore shuts the exit only.
        run.Touch(run.Rocket(), run.Exit);
        run.Host.Advance(0.1f);
        // The rocket is already invisible and its particles are off after 0.1 s, though the
        // instance still exists and is removed later.
        Assert.Equal(Vector3.Zero, run.Rockets[0].LocalScale);
        Assert.False(run.Rockets[0].FindChild("HuoJianGroup/Particle System")!.ActiveSelf);

        run.Host.Advance(2f);
        Assert.Empty(run.Rockets);
        Assert.Equal(Vector3.Zero, run.Exit.LocalScale);
        Assert.Equal(1f, run.Entrance.LocalScale.X, 2);
    }

    [Fact]
    public void Reaching_the_exit_twice_before_destruction_runs_the_end_again_with_the_same_result()
    {
        var run = new Run().FoundWithoutGlue();
        run.Controller.BigenAnimator();
        run.Host.Advance(0.8f);
        // Opened by hand so that the end has an open exit to close, without waiting for the flight
        // to open it.
        run.Controller.OpenChuanSongMen6();
        run.Host.Advance(0.7f);
        var rocket = run.Rocket();
        run.Touch(rocket, run.Exit);
        run.Host.Advance(0.15f);
        // The rocket still exists 0.15 s after the first contact, so the handler can run again. It
        // must still be gone 0.2 s later, and the exit must close as after a single contact.
        run.Touch(rocket, run.Exit);
        run.Host.Advance(0.2f);
        Assert.Empty(run.Rockets);
        run.Host.Advance(1f);
        Assert.True(run.Exit.LocalScale.X is > 0f and < 1f);
        run.Host.Advance(1f);
        Assert.Equal(Vector3.Zero, run.Exit.LocalScale);
    }

    [Fact]
    public void Losing_the_card_while_the_rocket_flies_resets_the_portals_and_removes_the_rocket()
    {
        var run = new Run();
        run.Host.FindCardOnTable(Run.Id);
        run.Host.Advance(2f);
        Assert.Single(run.Rockets);
        run.Host.LoseCard(Run.Id);
        // Checked right after the loss: the rocket must be removed by it and not fly on until its
        // own end.
        Assert.Empty(run.Rockets);
        Assert.Equal(Vector3.Zero, run.Entrance.LocalScale);
        Assert.Equal(Vector3.Zero, run.Exit.LocalScale);
    }
}
