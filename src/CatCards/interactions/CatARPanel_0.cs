using CatCards.Engine.Audio;
using CatCards.Shared;

namespace CatCards.Interactions;

/// <summary>A cat with two click animations; a second voice on its child "jinjila".</summary>
public sealed class CatARPanel_0 : CatCounterPanel
{
    protected override bool ThreeClicks => false;

    public AudioSource audio1 = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        audio1 = Object.RequireChild<AudioSource>("jinjila");
    }

    public void PlayAudioClick2()
    {
        audio1.Clip = audioClip;
        audio1.Play();
    }
}
