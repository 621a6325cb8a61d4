/*
 * Drives one QiSi cat instance, including the opening of the entrance it comes from, which its
 * controller leaves shut at the start. The Animator is enabled 0.1 s after activation, and the
 * portal methods pass on to the scene's QiSiAnimatorController. QiSiCatScript calls StopAnimator
 * at the exit, and Close ends the run.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the created QiSi cat: starts its clip, forwards the clip's portal events and ends the run at the exit.</summary>
public sealed class QiSiScript : Component
{
    Animator ani = null!;
    SceneObject cat = null!;
    QiSiAnimatorController qiSiAnimatorController = null!;
    AudioSource audio = null!;

    protected override void OnCreate()
    {
        ani = Object.Require<Animator>();
        cat = Object.RequireChild("Bip001");
        qiSiAnimatorController = Scene.RequireFirst<QiSiAnimatorController>();
        audio = Object.Require<AudioSource>();
    }

    protected override void OnActivate() => Invoke(nameof(PlayAnimator), 0.1f);

    void PlayAnimator() => ani.Enabled = true;

    public void StopAnimator()
    {
        ani.Enabled = false;
        // Only the Bip001 child shrinks, and it does so where it stands, with no move to an end
        // point.
        cat.ScaleTo(Vector3.Zero, 0.1f);
        // The cat is gone after 0.1 s, so the exit stays open about 0.5 s more before Close shuts
        // both portals.
        Invoke(nameof(Close), 0.6f);
    }

    void Close()
    {
        qiSiAnimatorController.CloseChuanSongMen();
        Destroy(Object);
    }

    public void PlayAudio() => audio.Play();

    public void CloseChuanSongMenRu() => qiSiAnimatorController.CloseChuanSongMenRu();

    public void OpenChuanSongMenChu() => qiSiAnimatorController.OpenChuanSongMenChu();

    public void OpenChuanSongMenRu() => qiSiAnimatorController.OpenChuanSongMenRu();

    protected override void OnDeactivate() => Destroy(Object);
}
