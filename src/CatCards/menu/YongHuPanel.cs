namespace CatCards.Menu;

/// <summary>The user agreement panel.</summary>
public sealed class YongHuPanel : PolicyPanel;
