using System.Numerics;
using Raylib_cs;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// The picture the 3D scene is drawn into, a share of the window's size, with its own depth, and how it goes onto
/// the window: stretched to cover it over what lies below (the camera picture, the canvases under the scene), its
/// edges smoothed on the way. The scene is drawn into it in premultiplied colour, so that see-through parts and the
/// soft stretched edges blend onto the window as they would have blended there directly. A frame that redraws only
/// a box of UI over an unchanged scene shows the kept picture again instead of drawing the scene anew.
/// </summary>
sealed class WorldTarget : IDisposable
{
    // GL's blend factors and equation, as rlgl names them.
    const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    RenderTexture2D? target;
    Shader smoothing;
    int texelLocation = -1;
    uint outer;
    bool loaded;

    /// <summary>The size in pixels the scene is drawn at this frame.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Starts drawing the scene for a window of <paramref name="screen"/> pixels at <paramref name="scale"/> of its
    /// size; false when this frame redraws only a box of UI and the picture kept from the last frame still holds,
    /// so there is nothing to draw (and <see cref="End"/> is not called).
    /// </summary>
    public bool Begin(Vector2 screen, float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(screen.X * scale)), height = Math.Max(1, (int)MathF.Round(screen.Y * scale));
        bool same = target is { } kept && kept.Texture.Width == width && kept.Texture.Height == height;
        if (same && ScissorStack.Redrawn != null) return false;
        if (!same) Make(width, height);
        Size = new Vector2(width, height);
        Rlgl.DrawRenderBatchActive();
        outer = GpuQueue.DrawingInto();
        // The whole scene is drawn, whatever box of the window the frame redraws.
        if (ScissorStack.Redrawn != null) Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(target!.Value);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as ever; coverage adds up, so that a pixel holds premultiplied colour over nothing.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    /// <summary>Ends drawing the scene; what was drawn into before <see cref="Begin"/> is drawn into again.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        if (outer != 0) Rlgl.EnableFramebuffer(outer);
        if (ScissorStack.Redrawn is { } box) ScissorStack.Redraw(box);
    }

    /// <summary>Draws the scene's picture over the window's <paramref name="screen"/> pixels, edges smoothed.</summary>
    public void Show(Vector2 screen)
    {
        if (target is not { } picture) return;
        var texture = picture.Texture;
        if (!loaded) Load();
        Raylib.SetShaderValue(smoothing, texelLocation, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(smoothing);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A render texture is upside down to raylib.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, screen.X, screen.Y), Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    /// <summary>Forgets the picture, as when the scene it showed unloads.</summary>
    public void Release()
    {
        if (target is { } old) Raylib.UnloadRenderTexture(old);
        target = null;
    }

    void Make(int width, int height)
    {
        Release();
        var made = Raylib.LoadRenderTexture(width, height);
        // Stretched smoothly, and never wrapped round at the edges.
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(made.Texture, TextureWrap.Clamp);
        target = made;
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
