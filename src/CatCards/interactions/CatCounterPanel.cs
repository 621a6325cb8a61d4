using CatCards.Engine.Audio;

namespace CatCards.Interactions;

/// <summary>
/// The counter variants: the click count picks the click animation and shows the tower once, at count 2 for the
/// two-animation cats and at count 3 for the three-animation cats. Click sounds come from animation events.
/// </summary>
public abstract class CatCounterPanel : CatTapPanel
{
    public int numDianji;
    public SoundClip audioClip = null!;

    /// <summary>True for the cats with three click animations, false for those with two.</summary>
    protected abstract bool ThreeClicks { get; }

    protected override void Tap()
    {
        if (ThreeClicks) TapThree();
        else TapTwo();
        canNextDown = false;
    }

    void TapTwo()
    {
        if (numDianji == 2) ShowTa();
        else if (numDianji % 2 == 0) ani.SetTrigger("Dianji1");
        else if (numDianji % 2 == 1) ani.SetTrigger("Dianji2");
        else return;
        numDianji++;
    }

    void TapThree()
    {
        int r = numDianji % 3;
        if (r == 2) ani.SetTrigger("Dianji3");
        else if (r == 1) ani.SetTrigger("Dianji2");
        else if (r == 0 && numDianji == 3) ShowTa();
        else if (r == 0) ani.SetTrigger("Dianji1");
        else return;
        numDianji++;
    }

    public void PlayAudioClick()
    {
        audio.Clip = audioClip;
        audio.Play();
    }

    /// <summary>The tower animation as the clips of some cats ask for it; the cat cannot be tapped until shown again.</summary>
    protected void SendToTower()
    {
        ani.SetTrigger("Ta");
        selfCollider.Enabled = false;
    }

    public override void Refresh()
    {
        base.Refresh();
        numDianji = 0;
    }
}
