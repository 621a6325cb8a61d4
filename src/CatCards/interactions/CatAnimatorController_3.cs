using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Interactions;

/// <summary>On the cat under a flipping cloud: at the end of its clip the cloud flips back, and the cat goes 1.2 s later.</summary>
public sealed class CatAnimatorController_3 : Component
{
    Yun_3DianjiScript dianji = null!;

    /// <summary>The cat's sound, stopped as it goes.</summary>
    public AudioSource audio = null!;

    /// <inheritdoc/>
    protected override void OnCreate() => dianji = Object.RequireParent().RequireParent().Require<Yun_3DianjiScript>();

    /// <summary>Animation event: flips the cloud back and lets the cat go once it is covered.</summary>
    public void CloseAnimator()
    {
        dianji.Close();
        Invoke(nameof(Close), 1.2f);
    }

    void Close()
    {
        Object.SetActive(false);
        audio.Stop();
    }
}
