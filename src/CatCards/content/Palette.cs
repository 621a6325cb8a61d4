using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>The app's warm colours: a face and a darker edge for each button colour, and the text inks.</summary>
public static class Palette
{
    /// <summary>Card and panel background.</summary>
    public static readonly Color Cream = Color.Hex("#FFF8EC");

    /// <summary>Main text colour, a warm dark brown.</summary>
    public static readonly Color Ink = Color.Hex("#5B3A29");

    /// <summary>Secondary text colour.</summary>
    public static readonly Color InkSoft = Color.Hex("#8A6A55");

    /// <summary>The start and help colour.</summary>
    public static readonly Color Orange = Color.Hex("#FF9A3C");

    /// <summary>Edge of orange buttons.</summary>
    public static readonly Color OrangeDeep = Color.Hex("#D9741C");

    /// <summary>The scan colour.</summary>
    public static readonly Color Coral = Color.Hex("#FF7A59");

    /// <summary>Edge of coral buttons.</summary>
    public static readonly Color CoralDeep = Color.Hex("#D0553A");

    /// <summary>The collection colour.</summary>
    public static readonly Color Teal = Color.Hex("#2EC4B6");

    /// <summary>Edge of teal buttons.</summary>
    public static readonly Color TealDeep = Color.Hex("#1E968B");

    /// <summary>The yes colour.</summary>
    public static readonly Color Green = Color.Hex("#5CC26B");

    /// <summary>Edge of green buttons.</summary>
    public static readonly Color GreenDeep = Color.Hex("#3D974B");

    /// <summary>Quiet buttons: links, refuse, back.</summary>
    public static readonly Color Sand = Color.Hex("#F3E3CF");

    /// <summary>Edge of quiet buttons.</summary>
    public static readonly Color SandDeep = Color.Hex("#D9C2A6");

    /// <summary>Tint of locked collection slots.</summary>
    public static readonly Color Locked = Color.Hex("#D9CCBF");

    /// <summary>The dark veil behind an open overlay.</summary>
    public static readonly Color Veil = new(0.24f, 0.14f, 0.08f, 0.55f);
}
