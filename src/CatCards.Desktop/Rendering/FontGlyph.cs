using System.Numerics;

namespace CatCards.Desktop.Rendering;

// One character of a loaded font, in pixels at the font's base size: the pen advance, and the quad to draw
// (its left and top from the pen position on the line box's top, and its size) with its place in the atlas.
readonly record struct FontGlyph(float Advance, float Left, float Top, float Width, float Height, Vector2 Uv0, Vector2 Uv1);
