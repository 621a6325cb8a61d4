namespace CatCards.Interactions;

/// <summary>A cat with three click animations and a longer wait between taps.</summary>
public sealed class CatARPanel_1 : CatCounterPanel
{
    protected override bool ThreeClicks => true;

    protected override float NextDownWait => 7f;
}
