using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Services;
using CatCards.Engine.UI;
using Raylib_cs;
using Image = CatCards.Engine.UI.Image;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// Draws the scene's active canvases over everything else, in ascending sort order, each tree depth first so that
/// children cover their parents and later siblings cover earlier ones. Objects are drawn with their full transform;
/// UI group alphas multiply down the tree; buttons show hover, press and disabled states; masks clip their children.
/// Canvases marked to go under the 3D scene are left to <see cref="UnderWorld"/>, a pass drawn before the world's;
/// the parts of them marked <see cref="OverWorld"/> are drawn here instead, before the canvases that go over it.
/// Over everything, the newest of the game's notices shows for ten seconds as a dark strip along the bottom.
/// GPU resources are made on the first draw and freed by <see cref="Dispose"/>, before the window closes.
/// </summary>
public sealed class UiPass(ILog log) : IRenderPass, IDisposable
{
    // Below this a subtree cannot show and is skipped whole.
    const float MinAlpha = 1f / 512f;
    const float NoticeSeconds = 10f;

    readonly List<Canvas> canvases = [];
    readonly List<OverWorld> lifted = [];
    bool drawingUnder;
    readonly ScissorStack scissor = new();
    TextureCache? textures;
    FontLibrary? fonts;
    TextDrawer? texts;
    Vector2 screen, origin;
    float canvasScale;
    IRenderPass? underWorld;
    long noticeNumber;
    double noticeSince;

    /// <summary>The pass that draws the canvases marked to go under the 3D scene, sharing this pass's textures and fonts.</summary>
    public IRenderPass UnderWorld => underWorld ??= new UnderWorldPass(this);

    /// <inheritdoc/>
    public void Draw(Scene scene, Vector2 screenSize) => Draw(scene, screenSize, under: false);

    /// <inheritdoc/>
    public int Shown(Scene scene)
    {
        var (text, number) = scene.Game.Services.Notices.Current;
        return HashCode.Combine(number, text != null && NoticeShowing(scene.Game, number));
    }

    sealed class UnderWorldPass(UiPass ui) : IRenderPass
    {
        public void Draw(Scene scene, Vector2 screen) => ui.Draw(scene, screen, under: true);
    }

    void Draw(Scene scene, Vector2 screenSize, bool under)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f) return;
        screen = screenSize;
        var (cache, fontLibrary) = Resources();
        fontLibrary.BeginFrame();
        // Start from an empty batch, and let mirrored or flipped shapes show their back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        CollectCanvases(scene, under);
        drawingUnder = under;
        if (!under) DrawLifted(scene);
        foreach (var canvas in canvases)
        {
            canvas.Fit(screenSize);
            if (!canvas.TryGetScreenMapping(out origin, out canvasScale)) continue;
            // A world-space canvas is drawn in its own plane, facing the viewer.
            var toCanvas = Matrix4x4.Identity;
            if (canvas.WorldSpace) Matrix4x4.Invert(canvas.Object.LocalToWorld, out toCanvas);
            DrawObject(canvas.Object, 1f, toCanvas);
        }
        if (!under) DrawNotice(scene.Game);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // The over-world pass comes last in a frame: the cache's clock ticks once a frame.
        if (!under) cache.EndFrame();
    }

    // The newest notice shows for a while of the game's own time as a dark strip along the bottom of the window, over everything.
    void DrawNotice(Game game)
    {
        var (text, number) = game.Services.Notices.Current;
        if (text == null) return;
        if (!NoticeShowing(game, number)) return;
        int size = Math.Max(16, (int)(screen.Y / 30f)), height = size * 2;
        Raylib.DrawRectangle(0, (int)screen.Y - height, (int)screen.X, height, new Color(20, 20, 20, 220));
        Raylib.DrawText(text, size, (int)screen.Y - height + size / 2, size, Color.White);
    }

    // Whether the notice numbered so is still within its time, counted from the start of the frame it first showed in.
    bool NoticeShowing(Game game, long number)
    {
        var clock = game.Clock;
        if (number != noticeNumber) (noticeNumber, noticeSince) = (number, clock.UnscaledTime - clock.UnscaledDeltaTime);
        return clock.UnscaledTime - noticeSince <= NoticeSeconds;
    }

    (TextureCache, FontLibrary) Resources()
    {
        if (textures != null && fonts != null) return (textures, fonts);
        var sources = SystemFont.UiFonts(log.Warning);
        if (sources.Count == 0) log.Warning("No UI font was found through fontconfig; texts use raylib's built-in font.");
        textures = new TextureCache();
        fonts = new FontLibrary(sources);
        texts = new TextDrawer(fonts);
        return (textures, fonts);
    }

    void CollectCanvases(Scene scene, bool under)
    {
        canvases.Clear();
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsActiveAndEnabled: true } canvas && canvas.UnderWorld == under) canvases.Add(canvas);
        // Insertion sort: stable, so canvases of equal sort order keep their creation order.
        for (int i = 1; i < canvases.Count; i++)
            for (int j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
    }

    // The marked parts of under-world canvases, each with the alpha its ancestors give it, in creation order.
    void DrawLifted(Scene scene)
    {
        lifted.Clear();
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is OverWorld { IsActiveAndEnabled: true } mark) lifted.Add(mark);
        foreach (var mark in lifted)
        {
            if (CanvasOf(mark.Object) is not { UnderWorld: true } canvas || !canvas.TryGetScreenMapping(out origin, out canvasScale)) continue;
            var parent = mark.Object.Parent;
            DrawObject(mark.Object, parent == null ? 1f : UiGroup.EffectiveAlpha(parent), Matrix4x4.Identity);
        }
    }

    static Canvas? CanvasOf(SceneObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) return canvas;
        return null;
    }

    // extra carries the press scale of buttons above, in canvas space, so that it reaches their children too.
    void DrawObject(SceneObject obj, float alpha, Matrix4x4 extra)
    {
        if (!obj.ActiveInHierarchy) return;
        if (drawingUnder && obj.GetComponent<OverWorld>() is { IsActiveAndEnabled: true }) return;
        if (obj.GetComponent<UiGroup>() is { } group) alpha *= group.Alpha;
        if (alpha < MinAlpha) return;
        var rect = obj.GetComponent<UiRect>();
        var button = obj.GetComponent<Button>() is { IsActiveAndEnabled: true } b ? b : null;
        if (button is { Interactable: false }) alpha *= ButtonLook.DisabledAlpha;
        else if (button is { Pressed: true } && rect != null)
        {
            var centre = Vector3.Transform(new Vector3(rect.WorldCentre, 0f), extra);
            extra *= Matrix4x4.CreateScale(new Vector3(ButtonLook.PressedScale, ButtonLook.PressedScale, 1f), centre);
        }
        bool masked = false;
        if (rect != null)
        {
            var t = PixelTransform.From(obj.LocalToWorld * extra, origin, canvasScale, screen);
            var (x0, y0, x1, y1) = ScreenBox(rect, t);
            // Grown by half its size, for soft edges, outlines and text that spill over a rectangle's edge.
            float growX = (x1 - x0) / 2f + 2f, growY = (y1 - y0) / 2f + 2f;
            bool hidden = scissor.Hides(x0 - growX, y0 - growY, x1 + growX, y1 + growY);
            if (!hidden) DrawComponents(obj, rect, t, alpha, button);
            if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            {
                // Nothing inside a mask shows outside it.
                if (hidden) return;
                scissor.Push(x0, y0, x1, y1);
                masked = true;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) DrawObject(children[i], alpha, extra);
        if (masked) scissor.Pop();
    }

    void DrawComponents(SceneObject obj, UiRect rect, in PixelTransform t, float alpha, Button? button)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { IsActiveAndEnabled: true } image:
                    DrawImage(image, rect, t, alpha, button);
                    break;
                case RawImage { IsActiveAndEnabled: true } raw:
                    DrawRawImage(raw, rect, t, alpha, button);
                    break;
                case Text { IsActiveAndEnabled: true } text:
                    texts!.Draw(text, rect, t, canvasScale, ColorBytes.From(text.Color, alpha));
                    break;
                case Slider { IsActiveAndEnabled: true } slider when !HasDrawingChildren(obj):
                    var (min, max) = rect.LocalRect;
                    SliderDrawer.Draw(slider, t, min, max, slider.Interactable ? alpha : alpha * ButtonLook.DisabledAlpha);
                    break;
            }
        }
    }

    void DrawImage(Image image, UiRect rect, in PixelTransform t, float alpha, Button? button)
    {
        var (min, max) = rect.LocalRect;
        var slice = TextureSlice.Blank;
        if (image.Sprite is { Bitmap: var bitmap })
        {
            uint id = textures!.Get(bitmap);
            if (id != 0) slice = TextureSlice.Whole(id);
            if (image.PreserveAspect) FitInside(ref min, ref max, (float)bitmap.Width / Math.Max(bitmap.Height, 1));
        }
        var color = button != null ? ButtonLook.Tint(image.Color, button) : image.Color;
        ShapeDrawer.Fill(t, min, max, image.CornerRadius, ColorBytes.From(color, alpha), slice);
        if (image.OutlineWidth > 0f)
            ShapeDrawer.Outline(t, min, max, image.CornerRadius, image.OutlineWidth, ColorBytes.From(image.OutlineColor, alpha));
    }

    void DrawRawImage(RawImage raw, UiRect rect, in PixelTransform t, float alpha, Button? button)
    {
        var (min, max) = rect.LocalRect;
        var slice = TextureSlice.Blank;
        if (raw.Texture is { } texture && textures!.Get(texture) is var id and not 0)
            slice = raw.Cover ? CoverSlice(id, (float)texture.Width / texture.Height, (max.X - min.X) / Math.Max(max.Y - min.Y, 1e-3f)) : TextureSlice.Whole(id);
        var color = button != null ? ButtonLook.Tint(raw.Color, button) : raw.Color;
        ShapeDrawer.Fill(t, min, max, 0f, ColorBytes.From(color, alpha), slice);
    }

    // The middle part of a texture that fills a rectangle of another aspect without stretching.
    static TextureSlice CoverSlice(uint id, float textureAspect, float rectAspect)
    {
        if (textureAspect > rectAspect)
        {
            float margin = (1f - rectAspect / textureAspect) / 2f;
            return new TextureSlice(id, new Vector2(margin, 0f), new Vector2(1f - margin, 1f));
        }
        float cut = (1f - textureAspect / rectAspect) / 2f;
        return new TextureSlice(id, new Vector2(0f, cut), new Vector2(1f, 1f - cut));
    }

    // Shrinks [min, max] about its centre to the largest rectangle of the given aspect inside it.
    static void FitInside(ref Vector2 min, ref Vector2 max, float aspect)
    {
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f || aspect <= 0f) return;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        var centre = (min + max) / 2f;
        min = centre - fitted / 2f;
        max = centre + fitted / 2f;
    }

    static bool HasDrawingChildren(SceneObject obj)
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponentInChildren<Graphic>() != null) return true;
        return false;
    }

    // A rectangle's bounds on screen, in window pixels; a turned rectangle's are the box around it, which is also
    // what a turned mask clips to.
    static (float X0, float Y0, float X1, float Y1) ScreenBox(UiRect rect, in PixelTransform t)
    {
        var (min, max) = rect.LocalRect;
        Vector2 a = t.Apply(min), b = t.Apply(max), c = t.Apply(new Vector2(min.X, max.Y)), d = t.Apply(new Vector2(max.X, min.Y));
        return (MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>Frees the textures of the unloading scene's pictures; fonts are kept for the next scene.</summary>
    public void ReleaseScene() => textures?.Clear();

    /// <summary>Frees the textures and fonts; call before the window closes.</summary>
    public void Dispose()
    {
        textures?.Dispose();
        fonts?.Dispose();
        textures = null;
        fonts = null;
    }
}
