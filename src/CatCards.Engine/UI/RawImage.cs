using CatCards.Engine.Rendering;

namespace CatCards.Engine.UI;

/// <summary>A UI element that shows any texture, such as the camera's picture.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture shown; null draws the colour.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>Fill the rectangle keeping the texture's aspect, cropping what overflows.</summary>
    public bool Cover { get; set; }
}
