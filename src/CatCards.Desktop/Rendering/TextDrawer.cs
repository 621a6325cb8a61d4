using System.Numerics;
using System.Runtime.CompilerServices;
using CatCards.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace CatCards.Desktop.Rendering;

// Draws UI texts: picks a face at least as large as the text appears on screen, lays the text out (kept per text
// until it changes), places the block by its alignment and writes the height it takes back to the text.
sealed class TextDrawer(FontLibrary fonts)
{
    readonly ConditionalWeakTable<Text, TextLayout> layouts = [];

    public void Draw(Text text, UiRect rect, in PixelTransform t, float canvasScale, RlColor color)
    {
        float size = text.FontSize;
        if (size <= 0f || text.Value.Length == 0)
        {
            text.MeasuredHeight = 0f;
            return;
        }
        var (min, max) = rect.LocalRect;
        // Turned or shrunk texts keep the face of their unscaled size, so an animation does not load face after face.
        var face = fonts.Get(size * MathF.Max(t.PixelsPerUnit, canvasScale));
        var metrics = fonts.LayoutMetrics;
        var layout = layouts.GetValue(text, static _ => new TextLayout());
        layout.Update(text.Value, size, max.X - min.X, text.Wrap, metrics);
        var lines = layout.Lines;
        float lineHeight = size * text.LineSpacing;
        float height = lines.Count * lineHeight;
        text.MeasuredHeight = height;
        if (color.A == 0) return;

        float top = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => max.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => min.Y + height,
            _ => (min.Y + max.Y + height) / 2f,
        };
        float k = size / face.BaseSize, advanceScale = size / metrics.BaseSize;
        var value = text.Value;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float boxTop = top - l * lineHeight - (lineHeight - size) / 2f;
            float x = text.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => min.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => max.X - line.Width,
                _ => (min.X + max.X - line.Width) / 2f,
            };
            for (int i = line.Start; i < line.End;)
            {
                int cp = TextLayout.CodepointAt(value, i, out int length);
                i += length;
                if (cp == '\r') continue;
                if (cp == '\t') cp = ' ';
                if (!face.Has(cp)) fonts.Require(cp);
                ref readonly var g = ref face.Glyph(cp);
                if (!TextLayout.IsSpace(cp) && g.Width > 0f)
                {
                    float left = x + g.Left * k, glyphTop = boxTop - g.Top * k;
                    var quadMin = new Vector2(left, glyphTop - g.Height * k);
                    var quadMax = new Vector2(left + g.Width * k, glyphTop);
                    ShapeDrawer.Quad(t, quadMin, quadMax, color, new TextureSlice(face.TextureId, g.Uv0, g.Uv1));
                }
                x += metrics.Advance(cp) * advanceScale;
            }
        }
    }
}
