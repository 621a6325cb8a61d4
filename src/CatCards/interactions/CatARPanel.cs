/*
 * One draw per accepted tap picks the sound and decides on the tower, which then cannot be shown
 * again until Refresh clears isTaTrue.
 */
using CatCards.Engine.Audio;

namespace CatCards.Interactions;

/// <summary>The lucky cat: random click animations and sounds, and a one-in-three chance per tap of showing the tower.</summary>
public sealed class CatARPanel : CatTapPanel
{
    public int numRandom;
    public int numDianjiAni;
    public int mouseDownNum;
    public SoundClip[] audioClip = [];
    public bool isTaTrue;

    protected override void Tap()
    {
        numRandom = Random.Next(0, 3);
        if (numRandom == 0) mouseDownNum++;
        numDianjiAni = Random.Next(0, 2);
        ani.SetTrigger(numDianjiAni == 1 ? "Dianji2" : "Dianji1");
        // The draw is 0, 1 or 2, so audioClip needs at least three clips; clip 0 accompanies the
        // tap that shows the tower.
        audio.Clip = audioClip[numRandom];
        audio.Play();
        canNextDown = false;
        if (mouseDownNum >= 1 && !isTaTrue) ShowTa();
    }

    protected override void ShowTa()
    {
        base.ShowTa();
        mouseDownNum = 0;
        isTaTrue = true;
    }

    public override void Refresh()
    {
        mouseDownNum = 0;
        base.Refresh();
        isTaTrue = false;
    }
}
