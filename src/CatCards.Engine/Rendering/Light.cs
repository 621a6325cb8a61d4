using CatCards.Engine.Core;

namespace CatCards.Engine.Rendering;

/// <summary>The scene's light: a directional light shining along its object's forward axis, plus an ambient colour.</summary>
public sealed class Light : Component
{
    /// <summary>The directional light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The directional light's strength.</summary>
    public float Intensity { get; set; } = 0.62f;

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color Ambient { get; set; } = new(0.42f, 0.42f, 0.46f);
}
