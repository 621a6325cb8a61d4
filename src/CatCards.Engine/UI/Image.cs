using CatCards.Engine.Rendering;

namespace CatCards.Engine.UI;

/// <summary>A UI picture: a sprite tinted by the colour, or, without a sprite, a filled (optionally rounded) rectangle.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; null draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in canvas units for plain rectangles and sprites alike.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Width of an outline drawn inside the edge, 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor { get; set; } = Color.White;
}
