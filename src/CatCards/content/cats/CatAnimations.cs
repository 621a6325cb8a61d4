using System.Numerics;
using CatCards.Engine.Animation;
using static CatCards.Content.Cats.CatModel;

namespace CatCards.Content.Cats;

/// <summary>
/// The cats' clips and state machine: "Show" (pop in) then "Idle", plus "Walk", "Jump", the click animations
/// behind the triggers "Dianji1", "Dianji2", "Dianji3", "click1", "click2" and the tower animation behind "Ta".
/// Every animation returns to "Idle" at its end. A cat that waits for a child idles sitting up, its face raised to
/// the camera that looks down on the card.
/// </summary>
public static class CatAnimations
{
    const string Bip = "Bip001";
    static readonly Vector3 Rest = new(0, HipHeight, 0);

    /// <summary>Adds the states and transitions to <paramref name="animator"/>, with the events <paramref name="events"/> names; a <paramref name="sitting"/> cat idles sitting.</summary>
    public static void AddTo(Animator animator, CatClipEvents events, bool sitting = false)
    {
        AnimationClip Open(AnimationClip clip) => sitting ? StandUp(KeepOpen(clip)) : KeepOpen(clip);
        animator.DefaultState = "Show";
        animator.AddState("Show", Open(Show(events.Entrance)));
        animator.AddState("Idle", sitting ? Sit() : Idle());
        animator.AddState("Walk", Open(Walk()));
        animator.AddState("Jump", Open(Jump()));
        animator.AddState("Dianji1", Open(Hop(events.Click)));
        animator.AddState("Dianji2", Open(Spin(events.Click, events.SecondClick)));
        animator.AddState("Dianji3", Open(Wave(events.Click)));
        animator.AddState("Ta", Open(Tower(events.Tower)));
        animator.AddState("click1", Open(Hop(null)));
        animator.AddState("click2", Open(Spin(null, null)));
        foreach (var trigger in new[] { "Dianji1", "Dianji2", "Dianji3", "Ta", "click1", "click2" })
            animator.AddTransition(Animator.AnyState, trigger).OnTrigger(trigger);
        foreach (var state in new[] { "Show", "Jump", "Dianji1", "Dianji2", "Dianji3", "Ta", "click1", "click2" })
            animator.AddTransition(state, "Idle").AtEnd();
        animator.AddTransition("Idle", "Walk").When("walk", true);
        animator.AddTransition("Walk", "Idle").When("walk", false);
    }

    static AnimationClip Show(string? entrance)
    {
        var clip = new AnimationClip("Show", 0.6f)
            .Scale(Bip, (0f, new Vector3(0.01f)), (0.35f, new Vector3(1.12f)), (0.6f, Vector3.One))
            .Position(Bip, (0f, Rest));
        return clip.EventIf(0.6f, entrance);
    }

    // Breathing, a look around, a lazy tail swing with a flick at its end, and a blink.
    static AnimationClip Idle() => Breathe(new AnimationClip("Idle", 2.4f, loop: true), Rest, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);

    // The same sitting: the body tipped back onto its haunches, the back legs folded forward along the ground and
    // the front legs upright under the chest; the head tipped forward only partly, so the face stays lifted.
    static AnimationClip Sit() => Breathe(new AnimationClip("Idle", 2.4f, loop: true), Rest - new Vector3(0, 0.03f, 0),
        new Vector3(-30, 0, 0), new Vector3(18, 0, 0), new Vector3(30, 0, 0), new Vector3(-60, 0, 0));

    static AnimationClip Breathe(AnimationClip clip, Vector3 hips, Vector3 body, Vector3 head, Vector3 frontLegs, Vector3 backLegs)
    {
        var shut = EyeShape with { Y = 0.12f };
        clip.Scale(Bip, (0f, Vector3.One), (1.2f, new Vector3(1.025f, 1.045f, 1f)), (2.4f, Vector3.One))
            .Position(Bip, (0f, hips))
            .Rotation(Bip, (0f, body))
            .Rotation(Bip + "/Head", (0f, head), (0.8f, head + new Vector3(-4, 6, 7)), (1.6f, head + new Vector3(2, -5, -4)), (2.4f, head))
            .Rotation(Bip + "/Tail", (0f, new Vector3(-40, 0, -18)), (1.2f, new Vector3(-45, 0, 18)), (2.0f, new Vector3(-38, 0, -10)), (2.15f, new Vector3(-30, 0, 12)), (2.4f, new Vector3(-40, 0, -18)));
        foreach (var leg in new[] { "LegFL", "LegFR" }) clip.Rotation($"{Bip}/{leg}", (0f, frontLegs));
        foreach (var leg in new[] { "LegBL", "LegBR" }) clip.Rotation($"{Bip}/{leg}", (0f, backLegs));
        foreach (var eye in Eyes)
            clip.Scale(eye, (0f, EyeShape), (1.55f, EyeShape), (1.62f, shut), (1.72f, EyeShape), (2.4f, EyeShape));
        return clip;
    }

    static readonly string[] Eyes = [Bip + "/Head/EyeL", Bip + "/Head/EyeR"];

    // Clips other than the idle one keep the eyes open, so a blink cut short never leaves them shut.
    static AnimationClip KeepOpen(AnimationClip clip)
    {
        foreach (var eye in Eyes) clip.Scale(eye, (0f, EyeShape));
        return clip;
    }

    // For a sitting cat they also stand it up where they do not move the body or a leg themselves, so it hops on its feet.
    static AnimationClip StandUp(AnimationClip clip)
    {
        foreach (var path in Standing)
            if (!clip.Tracks.Any(t => t.Path == path && t.Property == TrackProperty.Rotation)) clip.Rotation(path, (0f, Vector3.Zero));
        if (!clip.Tracks.Any(t => t.Path == Bip && t.Property == TrackProperty.Position)) clip.Position(Bip, (0f, Rest));
        return clip;
    }

    static readonly string[] Standing = [Bip, .. new[] { "LegFL", "LegFR", "LegBL", "LegBR" }.Select(leg => $"{Bip}/{leg}")];

    static AnimationClip Walk()
    {
        var clip = new AnimationClip("Walk", 0.8f, loop: true)
            .Position(Bip, (0f, Rest), (0.2f, Rest + new Vector3(0, 0.008f, 0)), (0.4f, Rest), (0.6f, Rest + new Vector3(0, 0.008f, 0)), (0.8f, Rest));
        foreach (var (leg, phase) in new[] { ("LegFL", 1f), ("LegBR", 1f), ("LegFR", -1f), ("LegBL", -1f) })
            clip.Rotation($"{Bip}/{leg}", (0f, new Vector3(25 * phase, 0, 0)), (0.4f, new Vector3(-25 * phase, 0, 0)), (0.8f, new Vector3(25 * phase, 0, 0)));
        return clip;
    }

    static AnimationClip Jump() => new AnimationClip("Jump", 0.9f)
        .SmoothPosition(Bip, (0f, Rest), (0.15f, Rest - new Vector3(0, 0.02f, 0)), (0.45f, Rest + new Vector3(0, 0.12f, 0)), (0.75f, Rest), (0.9f, Rest))
        .Rotation(Bip + "/Tail", (0f, new Vector3(-40, 0, 0)), (0.45f, new Vector3(10, 0, 0)), (0.9f, new Vector3(-40, 0, 0)));

    // A happy double hop with the head thrown back.
    static AnimationClip Hop(string? click)
    {
        var clip = new AnimationClip("Hop", 1f)
            .SmoothPosition(Bip, (0f, Rest), (0.2f, Rest + new Vector3(0, 0.07f, 0)), (0.4f, Rest), (0.6f, Rest + new Vector3(0, 0.05f, 0)), (0.8f, Rest))
            .Rotation(Bip + "/Head", (0f, Vector3.Zero), (0.2f, new Vector3(-20, 0, 0)), (0.6f, new Vector3(-12, 0, 10)), (1f, Vector3.Zero))
            .Rotation(Bip + "/Tail", (0f, new Vector3(-40, 0, 0)), (0.2f, new Vector3(5, 0, 0)), (1f, new Vector3(-40, 0, 0)));
        return clip.EventIf(0.05f, click);
    }

    // A full turn on the spot with a little bounce.
    static AnimationClip Spin(string? click, string? secondClick)
    {
        var clip = new AnimationClip("Spin", 1.2f)
            .Rotation(Bip, (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0)), (1.2f, new Vector3(0, 360, 0)))
            .SmoothPosition(Bip, (0f, Rest), (0.5f, Rest + new Vector3(0, 0.04f, 0)), (1f, Rest));
        return clip.EventIf(0.05f, click).EventIf(0.6f, secondClick);
    }

    // A raised front paw waving hello, head tilted.
    static AnimationClip Wave(string? click)
    {
        var clip = new AnimationClip("Wave", 1.2f)
            .Rotation(Bip + "/LegFR", (0f, Vector3.Zero), (0.25f, new Vector3(-120, 0, -10)), (0.5f, new Vector3(-95, 0, 10)), (0.75f, new Vector3(-120, 0, -10)), (1.2f, Vector3.Zero))
            .Rotation(Bip + "/Head", (0f, Vector3.Zero), (0.3f, new Vector3(0, 0, -15)), (1f, new Vector3(0, 0, -15)), (1.2f, Vector3.Zero));
        return clip.EventIf(0.1f, click);
    }

    // Turns to the tower on its right, hops towards it and turns back.
    static AnimationClip Tower(string? tower)
    {
        var clip = new AnimationClip("Ta", 1.6f)
            .Rotation(Bip, (0f, Vector3.Zero), (0.3f, new Vector3(0, 70, 0)), (1.2f, new Vector3(0, 70, 0)), (1.6f, Vector3.Zero))
            .SmoothPosition(Bip, (0f, Rest), (0.5f, Rest + new Vector3(0, 0.09f, 0)), (0.8f, Rest), (1.6f, Rest))
            .Rotation(Bip + "/Head", (0f, Vector3.Zero), (0.5f, new Vector3(-25, 0, 0)), (1.6f, Vector3.Zero));
        return clip.EventIf(0.5f, tower);
    }

    static AnimationClip EventIf(this AnimationClip clip, float time, string? method) => method == null ? clip : clip.Event(time, method);
}
