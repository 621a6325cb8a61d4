using CatCards.Engine.Audio;
using CatCards.Engine.Core;

namespace CatCards.AR;

/// <summary>On the music box card: its sound plays while the card is seen, and the scan guide gives way to it.</summary>
public sealed class TaAudioController : Component
{
    public AudioSource audioSource = null!;
    public SceneObject lineImage = null!;

    protected override void OnActivate()
    {
        audioSource.Play();
        lineImage.SetActive(false);
    }

    protected override void OnDeactivate()
    {
        audioSource.Stop();
        lineImage.SetActive(true);
    }
}
