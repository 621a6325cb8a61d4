namespace CatCards.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlign { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }
