using System.Numerics;
using Raylib_cs;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// The picture the 3D scene is drawn into, a share of the window's size, with its own depth, and how it goes onto
/// the window: stretched to cover it over what lies below (the camera picture, the canvases under the scene), its
/// edges smoothed on the way (<see cref="EdgeSmoothing"/>), and only where the scene has something (<see cref="ScreenCover"/>). The scene is drawn in premultiplied colour, so that
/// see-through parts and the soft stretched edges blend onto the window as they would have blended there directly.
/// A software rasteriser makes whoever looks into a picture wait until it is filled in: the host draws the scene
/// before it shows the last frame, so that the wait falls in the pause for the display.
/// </summary>
sealed class WorldTarget : IDisposable
{
    // GL's blend factors and equation, as rlgl names them.
    const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    RenderTexture2D? scene;
    Shader smoothing;
    int texelLocation = -1;
    bool loaded;

    /// <summary>The size in pixels the scene is drawn at, from the last <see cref="Begin"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Starts drawing the scene for a window of <paramref name="screen"/> pixels at <paramref name="scale"/> of its size.</summary>
    public void Begin(Vector2 screen, float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(screen.X * scale)), height = Math.Max(1, (int)MathF.Round(screen.Y * scale));
        if (scene is not { } kept || kept.Texture.Width != width || kept.Texture.Height != height) Make(width, height);
        Size = new Vector2(width, height);
        Raylib.BeginTextureMode(scene!.Value);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as ever; coverage adds up, so that a pixel holds premultiplied colour over nothing.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends drawing the scene; drawing goes to the window again.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Draws the scene's picture over the window's <paramref name="screen"/> pixels where <paramref name="cover"/>
    /// marks it, its edges smoothed: each run of marked cells in a row in one piece.
    /// </summary>
    public void Show(Vector2 screen, ScreenCover cover)
    {
        if (scene is not { } picture) return;
        var texture = picture.Texture;
        if (!loaded) Load();
        Raylib.SetShaderValue(smoothing, texelLocation, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(smoothing);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        float scaleX = texture.Width / screen.X, scaleY = texture.Height / screen.Y;
        for (int row = 0; row < ScreenCover.Rows; row++)
        {
            float y0 = MathF.Round(screen.Y * row / ScreenCover.Rows), y1 = MathF.Round(screen.Y * (row + 1) / ScreenCover.Rows);
            for (int column = 0; column < ScreenCover.Columns; column++)
            {
                if (!cover[column, row]) continue;
                int end = column;
                while (end + 1 < ScreenCover.Columns && cover[end + 1, row]) end++;
                float x0 = MathF.Round(screen.X * column / ScreenCover.Columns), x1 = MathF.Round(screen.X * (end + 1) / ScreenCover.Columns);
                // A render texture is upside down to raylib: the piece's rows are counted from the picture's bottom.
                var source = new Rectangle(x0 * scaleX, texture.Height - y1 * scaleY, (x1 - x0) * scaleX, -(y1 - y0) * scaleY);
                Raylib.DrawTexturePro(texture, source, new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0f, Color.White);
                column = end;
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    /// <summary>Forgets the picture, as when the scene it showed unloads.</summary>
    public void Release()
    {
        if (scene is { } old) Raylib.UnloadRenderTexture(old);
        scene = null;
    }

    void Make(int width, int height)
    {
        Release();
        var made = Raylib.LoadRenderTexture(width, height);
        // Looked into between pixels and stretched smoothly, never wrapped round at the edges.
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(made.Texture, TextureWrap.Clamp);
        scene = made;
    }

    void Load()
    {
        smoothing = Raylib.LoadShaderFromMemory(EdgeSmoothing.Vertex, EdgeSmoothing.Fragment);
        if (smoothing.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("The 3D scene's edge-smoothing shader did not compile.");
        texelLocation = Raylib.GetShaderLocation(smoothing, "uTexel");
        loaded = true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Release();
        if (loaded) Raylib.UnloadShader(smoothing);
        loaded = false;
    }
}
