/*
 * Takes one created cat from activation to its own removal. The bottle grows for 0.2 s, and the
 * animator is enabled as that ends. PingZiScript, on the bottle, calls StopAnimator at the exit
 * portal, and Close then shuts that portal and destroys the cat.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the created JinJianCeng cat: grows its bottle, starts its clip, forwards the clip's portal events and ends the run at the exit.</summary>
public sealed class JinJianCengScript : Component
{
    SceneObject pingZi = null!;
    Animator ani = null!;
    SceneObject endPoint = null!;
    JinJianCengAnimatorController jinJianCengAnimatorController = null!;
    AudioSource audio = null!;

    protected override void OnCreate()
    {
        // The path is three levels deep, matching the three parents PingZiScript climbs to find
        // this component; change both together.
        pingZi = Object.RequireChild("Bone011/Bone001/可乐瓶子2");
        ani = Object.Require<Animator>();
        endPoint = Object.RequireChild("EndPoint");
        jinJianCengAnimatorController = Scene.RequireFirst<JinJianCengAnimatorController>();
        audio = Object.Require<AudioSource>();
    }

    protected override void OnActivate()
    {
        pingZi.ScaleTo(Vector3.One, 0.2f);
        Invoke(nameof(PlayAnimator), 0.2f);
    }

    void PlayAnimator() => ani.Enabled = true;

    public void StopAnimator()
    {
        ani.Enabled = false;
        Object.ScaleTo(Vector3.Zero, 0.1f);
        CardFrame.SlideTo(Object, endPoint, 0.2f);
        // Equal to the slide's time, so the cat, shrunk to nothing after 0.1 s, is removed as it
        // arrives.
        Invoke(nameof(Close), 0.2f);
    }

    void Close()
    {
        // Shuts the exit portal; the entrance is shut by CloseChuanSongMenRu.
        jinJianCengAnimatorController.CloseChuanSongMen();
        Destroy(Object);
    }

    public void PlayAudio() => audio.Play();

    public void CloseChuanSongMenRu() => jinJianCengAnimatorController.CloseChuanSongMenRu();

    public void OpenChuanSongMenChu() => jinJianCengAnimatorController.OpenChuanSongMenChu();

    protected override void OnDeactivate() => Destroy(Object);
}
