using System.Numerics;
using Raylib_cs;

namespace CatCards.Desktop.Rendering;

// A GPU texture and the part of it to draw: Uv0 at the top left of the shape, Uv1 at the bottom right.
readonly record struct TextureSlice(uint Id, Vector2 Uv0, Vector2 Uv1)
{
    // raylib's 1 x 1 white texture, for shapes of plain colour.
    public static TextureSlice Blank => new(Rlgl.GetTextureIdDefault(), Vector2.Zero, Vector2.Zero);

    public static TextureSlice Whole(uint id) => new(id, Vector2.Zero, Vector2.One);
}
