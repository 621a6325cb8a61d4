namespace CatCards.Menu;

/// <summary>The privacy policy panel.</summary>
public sealed class YinSiPanel : PolicyPanel;
