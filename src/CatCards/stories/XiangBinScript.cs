using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the XiangBin cat: receives its clip's events; at the end its skeleton shrinks away and the exit closes.</summary>
public sealed class XiangBinScript : Component
{
    public XiangBinAnimatorController xiangBinAnimatorController = null!;
    public SceneObject bip001 = null!;
    AudioSource audio = null!;

    protected override void OnCreate() => audio = Object.Require<AudioSource>();

    public void EndAnimator()
    {
        bip001.ScaleTo(Vector3.Zero, 0.05f);
        Invoke(nameof(Close), 0.5f);
    }

    void Close() => xiangBinAnimatorController.CloseAnimator();

    public void OpenChuanSongMenChu() => xiangBinAnimatorController.OpenChuanSongMenChu();

    public void PlayAudio() => audio.Play();
}
