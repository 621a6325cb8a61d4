/*
 * Checks how an Animator and a Timeline play clips while a headless host steps scene time. World
 * builds a cat with the child path Body/Paw, lets the test add states and transitions, and hands
 * back the host, the object and the animator. The tests then set triggers, bools or activity, step
 * the host by known amounts, and read the current state, the transforms, the warnings, or the
 * counters of two small components that receive clip events. A trigger or bool is only stored when
 * set; the transition it allows is taken in a later frame, so the host must step before the state
 * is checked.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;

namespace CatCards.Engine.Tests.Animation;

public class AnimatorTests
{
    sealed class EventSink : Component
    {
        public int Hits;
        public void Hit() => Hits++;
        /// <summary>
        /// Adds 100 instead of 1, so that a call made in spite of the parameter would stand out in
        /// Hits.
        /// </summary>
        public void Jump(SceneObject unused) => Hits += 100;
    }

    sealed class Bystander : Component
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    static (HeadlessHost host, SceneObject cat, Animator ani) World(Action<Animator> setup)
    {
        // With loads the scene before it returns, so the callback has filled both variables by the
        // time the tuple is made. The states are added in that callback too, before the test steps
        // any frame.
        SceneObject cat = null!;
        Animator ani = null!;
        var host = TestWorld.With(scene =>
        {
            cat = scene.CreateObject("Cat");
            scene.CreateObject("Paw", scene.CreateObject("Body", cat));
            ani = cat.AddComponent<Animator>();
            setup(ani);
        });
        return (host, cat, ani);
    }

    static AnimationClip Still(string name, float length = 1f, bool loop = true) => new(name, length, loop);

    [Fact]
    public void An_event_calls_the_named_method_on_every_component_of_the_object_and_a_missing_one_is_one_warning()
    {
        var (host, cat, _) = World(a => a.AddState("Idle", Still("Idle").Event(0.2f, "Hit").Event(0.4f, "Nobody").Event(0.5f, "Jump")));
        var sink = cat.AddComponent<EventSink>();
        var other = cat.AddComponent<Bystander>();

        host.Advance(0.3f);
        Assert.Equal((1, 1), (sink.Hits, other.Hits));

        // 2.3 s in all on a looping 1 s clip pass the 0.2 s event three times, at 0.2, 1.2 and
        // 2.2. The two names without a target come up twice in that time, yet the log holds one
        // warning for each name.
        host.Advance(2f);
        Assert.Equal((3, 3), (sink.Hits, other.Hits));
        // A method with parameters is not an event target, so "Jump" is as missing as "Nobody".
        Assert.Equal(2, host.Log.Warnings.Count());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Tracks_drive_children_by_path_and_a_clip_without_loop_holds_its_last_key()
    {
        var clip = new AnimationClip("Raise", 1f)
            .Position("Body/Paw", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)))
            .Active("Body", (0f, true), (0.5f, false));
        var (host, cat, _) = World(a => a.AddState("Raise", clip));
        var paw = cat.FindChild("Body/Paw")!;

        // A quarter of the way from 0 to 2 gives 0.5, while the Active track keeps its first key
        // until 0.5 s is reached, without blending.
        host.Advance(0.25f);
        Assert.Equal(0.5f, paw.LocalPosition.Y, 1);
        Assert.True(cat.FindChild("Body")!.ActiveSelf);
        host.Advance(2f);
        Assert.Equal(2f, paw.LocalPosition.Y, 3);
        Assert.False(cat.FindChild("Body")!.ActiveSelf);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_the_clip_exits_to_the_default_state_at_its_end()
    {
        var (host, _, ani) = World(a =>
        {
            a.AddState("Idle", Still("Idle"));
            a.AddState("Click", Still("Click", 0.5f, loop: false), exitToDefault: true);
            a.AddTransition(Animator.AnyState, "Click").OnTrigger("Dianji1");
        });
        host.Frame();
        Assert.True(ani.IsInState("Idle"));

        ani.SetTrigger("Dianji1");
        host.Frame();
        Assert.True(ani.IsInState("Click"));
        Assert.False(ani.IsTriggerSet("Dianji1"));

        // 0.6 s outlasts the 0.5 s clip, and exitToDefault brings the animator back without a
        // transition of its own.
        host.Advance(0.6f);
        Assert.True(ani.IsInState("Idle"));
    }

    [Fact]
    public void Bool_and_clip_end_conditions_combine_and_unused_triggers_wait_for_a_matching_state()
    {
        var (host, _, ani) = World(a =>
        {
            a.AddState("Sit", Still("Sit", 0.5f));
            a.AddState("Walk", Still("Walk", 0.5f));
            a.AddState("Jump", Still("Jump", 0.2f, loop: false));
            a.AddTransition("Sit", "Walk").When("walking", true).AtEnd();
            a.AddTransition("Walk", "Jump").OnTrigger("Jump");
        });
        // The trigger is set while Sit, which has no transition for it, is playing. It stays set
        // until Walk is entered at the end of Sit, 0.5 s in, and is used there, so 0.6 s is enough
        // to reach Jump.
        ani.SetTrigger("Jump");
        ani.SetBool("walking", true);
        host.Advance(0.2f);
        Assert.True(ani.IsInState("Sit"));
        Assert.True(ani.IsTriggerSet("Jump"));

        host.Advance(0.4f);
        Assert.True(ani.IsInState("Jump"));
    }

    [Fact]
    public void Disabling_freezes_the_state_and_deactivating_the_object_resets_to_the_default_state()
    {
        var (host, cat, ani) = World(a =>
        {
            a.AddState("Idle", Still("Idle"));
            a.AddState("Ta", Still("Ta", 1f, loop: false));
            a.AddTransition(Animator.AnyState, "Ta").OnTrigger("Ta");
        });
        ani.SetTrigger("Ta");
        host.Advance(0.2f);
        ani.Enabled = false;
        float frozen = ani.StateTime;
        host.Advance(0.5f);
        Assert.True(ani.IsInState("Ta"));
        Assert.Equal(frozen, ani.StateTime);

        // Enabling alone would resume Ta where it froze; it is the object going inactive that
        // returns the animator to Idle.
        ani.Enabled = true;
        cat.SetActive(false);
        cat.SetActive(true);
        host.Frame();
        Assert.True(ani.IsInState("Idle"));

        // A clip switched off and its object hidden while off (a story's cat at its end) starts over too.
        ani.SetTrigger("Ta");
        host.Advance(0.2f);
        ani.Enabled = false;
        cat.SetActive(false);
        cat.SetActive(true);
        ani.Enabled = true;
        host.Frame();
        Assert.True(ani.IsInState("Idle"));
    }

    [Fact]
    public void A_timeline_plays_its_clip_with_events_and_stops_at_the_end()
    {
        SceneObject obj = null!;
        Timeline timeline = null!;
        var host = TestWorld.With(scene =>
        {
            obj = scene.CreateObject("Show");
            timeline = obj.AddComponent<Timeline>();
            timeline.Clip = new AnimationClip("Show", 1f).Scale("", (0f, Vector3.Zero), (1f, Vector3.One)).Event(1f, "Hit");
        });
        var sink = obj.AddComponent<EventSink>();
        // Before Play the clip is not applied: its first key would have set the scale to zero.
        host.Advance(0.5f);
        Assert.Equal(Vector3.One, obj.LocalScale);

        timeline.Play();
        host.Advance(0.5f);
        Assert.InRange(obj.LocalScale.X, 0.3f, 0.7f);
        // 1.1 s of play passes the end of the clip, where the event sits on the very last moment
        // and must still fire, once.
        host.Advance(0.6f);
        Assert.Equal((1, false), (sink.Hits, timeline.IsPlaying));
    }
}
