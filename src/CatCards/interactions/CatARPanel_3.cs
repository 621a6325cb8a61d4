namespace CatCards.Interactions;

/// <summary>A cat with two click animations.</summary>
public sealed class CatARPanel_3 : CatCounterPanel
{
    protected override bool ThreeClicks => false;
}
