using CatCards.Engine.Rendering;
using CatCards.Engine.UI;

namespace CatCards.Desktop.Rendering;

// How a button shows its state without touching its object: lighter under the pointer, darker and a little
// smaller while held, faded while it cannot be pressed.
static class ButtonLook
{
    public const float PressedScale = 0.94f;
    public const float DisabledAlpha = 0.5f;
    const float Darken = 0.82f;
    const float Lighten = 0.15f;

    public static Color Tint(Color c, Button button)
    {
        if (!button.Interactable) return c;
        if (button.Pressed) return new Color(c.R * Darken, c.G * Darken, c.B * Darken, c.A);
        if (button.Hovered) return new Color(c.R + (1f - c.R) * Lighten, c.G + (1f - c.G) * Lighten, c.B + (1f - c.B) * Lighten, c.A);
        return c;
    }
}
