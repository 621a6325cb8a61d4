using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.Interactions;

/// <summary>
/// What the nine tap classes share: the two gates on taps, the per-tap wait, the tower reveal and the reset when
/// the card is lost. Each class decides what an accepted tap does.
/// </summary>
public abstract class CatTapPanel : Component, IPressHandler
{
    public SceneObject ta = null!;
    public SceneObject[] ta_model = [];
    public bool canDown = true;
    public bool canNextDown = true;
    public AudioSource audio = null!;
    public float timer;
    public Animator ani = null!;
    public BoxCollider selfCollider = null!;

    /// <summary>Plays on a tap the gates turn away, so that a child hears the cat felt it; the hop and sparkle come from the cat's bounce.</summary>
    public AudioSource? feltAudio;

    /// <summary>Seconds of active time a tap closes the per-tap gate for.</summary>
    protected virtual float NextDownWait => 5f;

    protected override void OnCreate()
    {
        audio = Object.Require<AudioSource>();
        ani = Object.Require<Animator>();
        selfCollider = Object.Require<BoxCollider>();
    }

    public void OnPress()
    {
        if (canDown && canNextDown) Tap();
        else feltAudio?.Play();
    }

    /// <summary>An accepted tap: both gates were open.</summary>
    protected abstract void Tap();

    protected override void OnUpdate()
    {
        if (canNextDown) return;
        timer += DeltaTime;
        if (timer < NextDownWait) return;
        canNextDown = true;
        timer = 0f;
    }

    protected virtual void ShowTa()
    {
        ta.SetActive(true);
        foreach (var model in ta_model) model.SetActive(true);
        ani.SetTrigger("Ta");
        canDown = false;
        Invoke(nameof(ChangeCanDown), 5.5f);
    }

    public void ChangeCanDown() => canDown = true;

    public void ChangeCanNextDown() => canNextDown = true;

    public virtual void Refresh()
    {
        ta.SetActive(false);
        foreach (var model in ta_model) model.SetActive(false);
        canDown = true;
        selfCollider.Enabled = false;
    }

    public void AniEvent() => selfCollider.Enabled = true;

    protected override void OnDeactivate() => Refresh();
}
