using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the HeiMaoJinJiLa cat: forwards its clip's portal events to the story controller on its parent, and meows at its cue.</summary>
public sealed class HeiMaoJinJiLaScript : Component
{
    HeiMaoJinJiLaAnimatorController heiMaoJinJiLaAnimatorController = null!;
    AudioSource audio = null!;

    protected override void OnCreate()
    {
        heiMaoJinJiLaAnimatorController = Object.RequireParent().Require<HeiMaoJinJiLaAnimatorController>();
        audio = Object.Require<AudioSource>();
    }

    public void PlayAudio() => audio.Play();

    public void CloseChuanSongMenRu() => heiMaoJinJiLaAnimatorController.CloseChuanSongMenRu();

    public void OpenChuanSongMenChu() => heiMaoJinJiLaAnimatorController.OpenChuanSongMenChu();
}
