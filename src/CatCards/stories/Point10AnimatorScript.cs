/*
 * Serves one created Point10 group. Each effect is put out by shrinking its object to zero over
 * 0.3 s, independently of the other two. EndAnimator has the scene's Point10HuoJIanController
 * close the portals and then removes the group.
 */
using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the created Point10 group: puts out its three effects on its clip's cues and removes the group at the end or on loss.</summary>
public sealed class Point10AnimatorScript : Component
{
    Point10HuoJIanController point10HuoJianController = null!;
    SceneObject particle1 = null!;
    SceneObject particle2 = null!;
    SceneObject particle3 = null!;
    AudioSource audio = null!;

    protected override void OnCreate()
    {
        point10HuoJianController = Scene.RequireFirst<Point10HuoJIanController>();
        // The three effects share one name and differ only by their numbered parent, so the full
        // path is needed.
        particle1 = Object.RequireChild("1/Particle System");
        particle2 = Object.RequireChild("2/Particle System");
        particle3 = Object.RequireChild("3/Particle System");
        audio = Object.Require<AudioSource>();
    }

    public void CloseParticle1() => particle1.ScaleTo(Vector3.Zero, 0.3f);

    public void CloseParticle2() => particle2.ScaleTo(Vector3.Zero, 0.3f);

    public void CloseParticle3() => particle3.ScaleTo(Vector3.Zero, 0.3f);

    public void PlayAudio() => audio.Play();

    public void EndAnimator()
    {
        // The portals belong to the controller and not to this group, so their 0.7 s closing can
        // outlast it.
        point10HuoJianController.CloseChuanSongMen();
        Destroy(Object);
    }

    protected override void OnDeactivate() => Destroy(Object);
}
