using System.Numerics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;

namespace CatCards.Desktop.Rendering;

// The look of a slider that brings no pictures of its own: a rounded track, the filled part up to the value, and a
// round knob at the value that may reach past the ends, where the pointer maps to the range's ends.
static class SliderDrawer
{
    static readonly Color Track = Color.FromBytes(255, 255, 255, 150);
    static readonly Color TrackEdge = Color.FromBytes(120, 90, 70, 70);
    static readonly Color Fill = Color.FromBytes(255, 150, 60);
    static readonly Color Knob = Color.White;
    static readonly Color KnobEdge = Color.FromBytes(240, 125, 40);

    public static void Draw(Slider slider, in PixelTransform t, Vector2 min, Vector2 max, float alpha)
    {
        float height = max.Y - min.Y, middle = (min.Y + max.Y) / 2f;
        if (height <= 0f || max.X <= min.X) return;
        float track = height * 0.36f, knob = height * 0.9f;
        var trackMin = new Vector2(min.X, middle - track / 2f);
        var trackMax = new Vector2(max.X, middle + track / 2f);
        ShapeDrawer.Fill(t, trackMin, trackMax, track / 2f, ColorBytes.From(Track, alpha), TextureSlice.Blank);
        ShapeDrawer.Outline(t, trackMin, trackMax, track / 2f, 2f, ColorBytes.From(TrackEdge, alpha));
        float x = min.X + slider.NormalizedValue * (max.X - min.X);
        if (x > min.X) ShapeDrawer.Fill(t, trackMin, new Vector2(MathF.Max(x, min.X + track), trackMax.Y), track / 2f, ColorBytes.From(Fill, alpha), TextureSlice.Blank);
        var knobMin = new Vector2(x - knob / 2f, middle - knob / 2f);
        var knobMax = new Vector2(x + knob / 2f, middle + knob / 2f);
        ShapeDrawer.Fill(t, knobMin, knobMax, knob / 2f, ColorBytes.From(Knob, alpha), TextureSlice.Blank);
        ShapeDrawer.Outline(t, knobMin, knobMax, knob / 2f, MathF.Max(knob * 0.1f, 2f), ColorBytes.From(KnobEdge, alpha));
    }
}
