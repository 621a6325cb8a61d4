using CatCards.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace CatCards.Desktop.Rendering;

// Engine colours as raylib's bytes, with an extra opacity applied.
static class ColorBytes
{
    public static RlColor From(Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
