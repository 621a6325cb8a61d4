namespace CatCards.Engine.UI;

/// <summary>A UI text drawn with the system font, wrapped to its rectangle's width.</summary>
public sealed class Text : Graphic
{
    /// <summary>Creates a text that does not catch the pointer, like most labels.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The string shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Placement in the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    /// <summary>Height the text takes when wrapped, in canvas units; the renderer fills it in as it draws.</summary>
    public float MeasuredHeight { get; set; }
}
