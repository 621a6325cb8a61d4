using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the LanBai cat: receives its clip's events and hands the end of the run to the story controller.</summary>
public sealed class LanBaiScript : Component
{
    public LanBaiAnimatorController lanBaiAnimatorController = null!;
    AudioSource audio = null!;

    protected override void OnCreate() => audio = Object.Require<AudioSource>();

    public void EndAnimator()
    {
        Object.Require<Animator>().Enabled = false;
        lanBaiAnimatorController.Close();
    }

    public void PlayAudio() => audio.Play();

    public void CloseChuanSongMenRu() => lanBaiAnimatorController.CloseChuanSongMenRu();

    public void OpenChuanSongMenChu() => lanBaiAnimatorController.OpenChuanSongMenChu();
}
