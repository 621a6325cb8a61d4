namespace CatCards.Interactions;

/// <summary>A cat with three click animations.</summary>
public sealed class CatARPanel_6 : CatCounterPanel
{
    protected override bool ThreeClicks => true;
}
