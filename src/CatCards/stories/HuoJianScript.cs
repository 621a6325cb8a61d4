/*
 * Drives the rocket's run from two trigger hits, told apart by the portal's tag. The entrance hit
 * grows the rocket, starts the particles and has JinRu call the controller 0.7 s later. The exit
 * hit stops the animator on the root two levels up, slides and shrinks that root, and has it
 * destroyed.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the rocket: grows and lights up at the entrance portal, and ends the run at the exit portal.</summary>
public sealed class HuoJianScript : Component, ITriggerEnterHandler
{
    Animator ani = null!;
    SceneObject endPoint = null!;
    LanMaoAnimatorController lanMaoAnimatorController = null!;
    LanMaoCatHuoJianInScript lanMaoCatHuoJIianInScript = null!;
    ParticleSystem particle = null!;

    protected override void OnCreate()
    {
        var root = Object.RequireParent().RequireParent();
        ani = root.Require<Animator>();
        endPoint = root.RequireChild("EndPoint");
        lanMaoAnimatorController = Scene.RequireFirst<LanMaoAnimatorController>();
        lanMaoCatHuoJIianInScript = root.Require<LanMaoCatHuoJianInScript>();
        particle = Object.RequireParent().RequireChild<ParticleSystem>("Particle System");
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "ChuanSongMenJin")
        {
            Object.ScaleTo(Vector3.One, 0.5f);
            particle.Play();
            Invoke(nameof(JinRu), 0.7f);
        }
        if (other.Object.Tag == "ChuanSongMenChu1")
        {
            // Stopped first, so the clip no longer drives the root while the slide and shrink move
            // it.
            ani.Enabled = false;
            CardFrame.SlideTo(ani.Object, endPoint, 0.2f);
            ani.Object.ScaleTo(Vector3.Zero, 0.05f);
            lanMaoAnimatorController.Close();
            particle.Object.SetActive(false);
            // Destroys the root after a 0.3 s delay, long enough for the 0.2 s slide to finish.
            lanMaoCatHuoJIianInScript.DestroySelf();
        }
    }

    void JinRu() => lanMaoAnimatorController.CloseChuanSongMen5();
}
