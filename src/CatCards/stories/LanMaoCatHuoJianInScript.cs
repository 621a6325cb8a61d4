using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the created cat-in-a-rocket: receives its clip's events and removes the instance at the end or on loss.</summary>
public sealed class LanMaoCatHuoJianInScript : Component
{
    LanMaoAnimatorController lanMaoAnimatorController = null!;
    AudioSource audio = null!;

    protected override void OnCreate()
    {
        lanMaoAnimatorController = Scene.RequireFirst<LanMaoAnimatorController>();
        audio = Object.Require<AudioSource>();
    }

    public void PlayAudio() => audio.Play();

    public void OpenChuanSongMenChu() => lanMaoAnimatorController.OpenChuanSongMen6();

    public void DestroySelf() => Destroy(Object, 0.3f);

    protected override void OnDeactivate() => Destroy(Object);
}
