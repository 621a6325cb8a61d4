namespace CatCards.Interactions;

/// <summary>A cat with three click animations that its clips may send to the tower.</summary>
public sealed class CatARPanel_5 : CatCounterPanel
{
    protected override bool ThreeClicks => true;

    public void PlayTaChuXianAni() => SendToTower();
}
