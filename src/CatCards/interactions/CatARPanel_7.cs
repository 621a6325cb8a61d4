using CatCards.Engine.Audio;
using CatCards.Shared;

namespace CatCards.Interactions;

/// <summary>A cat with three click animations, a ding on its child "group5", and the tower animation for its clips.</summary>
public sealed class CatARPanel_7 : CatCounterPanel
{
    protected override bool ThreeClicks => true;

    public SoundClip ding = null!;
    public AudioSource audioDing = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        audioDing = Object.RequireChild<AudioSource>("group5");
    }

    public void PlayAudioDing()
    {
        audioDing.Clip = ding;
        audioDing.Play();
    }

    public void PlayTaChuXianAni() => SendToTower();
}
