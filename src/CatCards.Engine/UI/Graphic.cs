using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Engine.UI;

/// <summary>A drawn UI element with a colour that can be a pointer target.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint and opacity of the element.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle.</summary>
    public UiRect Rect => Object.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{Object.Path}' has no rectangle.");
}
