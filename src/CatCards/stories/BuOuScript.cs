/*
 * Carries one created cat from activation to its own removal. The animator is enabled 0.2 s in,
 * and the portal methods pass straight to the controller, which holds the portals. BuOuCatScript
 * calls Close on meeting the tagged portal, and DestroySelf follows 0.8 s later.
 */
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the created BuOu cat: starts its clip, forwards the clip's portal events and ends the run back at the first portal.</summary>
public sealed class BuOuScript : Component
{
    Animator ani = null!;
    SceneObject endPoint = null!;
    BuOuAnimatorController buOuAnimatorController = null!;
    AudioSource audio = null!;

    protected override void OnCreate()
    {
        ani = Object.Require<Animator>();
        // Looked up under the parent, not the cat, so the slide's target does not move along with
        // the cat.
        endPoint = Object.RequireParent().RequireChild("EndPoint");
        buOuAnimatorController = Scene.RequireFirst<BuOuAnimatorController>();
        audio = Object.Require<AudioSource>();
    }

    protected override void OnActivate() => Invoke(nameof(PlayAnimator), 0.2f);

    void PlayAnimator() => ani.Enabled = true;

    public void CloseChuanSongMenRu() => buOuAnimatorController.CloseChuanSongMenRu();

    public void OpenChuanSongMen23() => buOuAnimatorController.OpenChuanSongMen23();

    public void CloseChuanSongMen23() => buOuAnimatorController.CloseChuanSongMen23();

    public void PlayAudio() => audio.Play();

    public void Close()
    {
        ani.Enabled = false;
        CardFrame.SlideTo(Object, endPoint, 0.2f);
        // Leaves about 0.6 s after the 0.2 s slide before the portal starts to close and the cat
        // goes.
        Invoke(nameof(DestroySelf), 0.8f);
    }

    void DestroySelf()
    {
        buOuAnimatorController.CloseChuanSongMen();
        Destroy(Object);
    }

    protected override void OnDeactivate() => Destroy(Object);
}
