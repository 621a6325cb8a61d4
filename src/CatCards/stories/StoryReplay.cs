using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>
/// Scene glue on a story card's waiting cat: once the story has ended, the cat waits on the card, the card's hint
/// marker invites a tap, and a tap on the cat plays the story again. It calls <see cref="IStoryController.BigenAnimator"/>
/// only after an end, so taps never stack a second run on a running one.
/// </summary>
public sealed class StoryReplay : Component, IPressHandler
{
    const int InvitePulses = 8;

    SceneObject model = null!;
    Collider target = null!;
    UiGroup marker = null!;
    bool seenRunning, ended;

    /// <summary>The story root whose controller plays the story.</summary>
    public SceneObject StoryRoot { get; set; } = null!;

    /// <summary>True while the story is playing; the card that builds the story knows what shows it.</summary>
    public Func<bool> StoryRunning { get; set; } = () => false;

    /// <summary>True while <paramref name="root"/> holds a live active child named <paramref name="name"/>, such as a story's created cat.</summary>
    public static bool HasLiveChild(SceneObject root, string name)
    {
        // An index loop: this runs every frame, and a foreach over the list would box its enumerator.
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is { ActiveSelf: true, IsDestroyed: false } child && child.Name == name) return true;
        return false;
    }

    protected override void OnCreate()
    {
        model = Object.RequireChild("Cat");
        target = Object.Require<Collider>();
        marker = Object.RequireParent().RequireChild<UiGroup>("TiShi/Canvas/Point");
    }

    protected override void OnActivate() => Wait(false);

    protected override void OnDeactivate() => seenRunning = false;

    protected override void OnUpdate()
    {
        bool running = StoryRunning();
        seenRunning |= running;
        bool hasEnded = seenRunning && !running;
        if (hasEnded == ended) return;
        Wait(hasEnded);
        if (hasEnded) marker.FadeTo(1f, 1f).SetLoops(InvitePulses, LoopType.Yoyo);
    }

    /// <summary>A tap on the waiting cat plays the ended story again.</summary>
    public void OnPress()
    {
        if (!ended) return;
        seenRunning = false;
        Wait(false);
        StoryRoot.Require<IStoryController>().BigenAnimator();
    }

    void Wait(bool waiting)
    {
        ended = waiting;
        model.SetActive(waiting);
        target.Enabled = waiting;
    }
}
