using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.UI;
using Image = CatCards.Engine.UI.Image;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// What changed on screen since the frame last drawn: nothing, a box of window pixels, or the whole window. Each
/// drawing component's look (see <see cref="ComponentLook"/>) is kept from frame to frame with the box it covers;
/// a screen-space UI component whose look changed adds its old and new boxes (a group, button or mask those of its
/// whole subtree), and any other change (a mesh, the camera, a live picture, an object shown or hidden, the window's
/// size) counts as the whole window. The boxes are grown as the UI pass grows them, for soft edges and spilled text.
/// </summary>
sealed class ChangedArea
{
    /// <summary>A box of window pixels, edges included.</summary>
    public readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public static readonly Box None = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        public bool IsEmpty => X1 < X0 || Y1 < Y0;

        public Box Union(Box other) => new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));
    }

    // Pixels around a shape's box that its soft edge may touch, with room to spare for rounding.
    const float Margin = 3f;

    Component[] components = [];
    int[] looks = [];
    Box[] boxes = [];
    int count, shown;
    Vector2 screen;
    bool known;


    /// <summary>
    /// Compares <paramref name="scene"/> as <paramref name="passes"/> would draw it now with the frame last compared,
    /// and keeps it for the next; the changed box, <see cref="Box.None"/> when nothing changed, or null when the whole
    /// window did.
    /// </summary>
    public Box? Compare(Scene scene, Vector2 screenSize, List<IRenderPass> passes)
    {
        var hash = new HashCode();
        for (int i = 0; i < passes.Count; i++) hash.Add(passes[i].Shown(scene));
        int passesShown = hash.ToHashCode();
        bool whole = !known || screenSize != screen || passesShown != shown;
        (screen, shown, known) = (screenSize, passesShown, true);
        var changed = Box.None;
        int n = 0;
        var all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            var component = all[i];
            if (!ComponentLook.TryGet(component, out int look)) continue;
            var box = BoxOf(component);
            if (n >= components.Length) Grow(n + 1);
            if (!whole)
            {
                if (n >= count || !ReferenceEquals(components[n], component)) whole = true;
                else if (looks[n] != look)
                {
                    if (box is not { } now || boxes[n].IsEmpty) whole = true;
                    else changed = changed.Union(boxes[n]).Union(now);
                }
            }
            components[n] = component;
            looks[n] = look;
            boxes[n] = box ?? Box.None;
            n++;
        }
        if (n != count) whole = true;
        // Dropped components are let go of.
        Array.Clear(components, n, Math.Max(count - n, 0));
        count = n;
        if (whole) return null;
        return changed;
    }

    void Grow(int least)
    {
        int size = Math.Max(least, components.Length * 2);
        Array.Resize(ref components, size);
        Array.Resize(ref looks, size);
        Array.Resize(ref boxes, size);
    }

    // The window box a screen-space UI component draws in (its subtree's, for one that changes how its children
    // look); null for anything else.
    Box? BoxOf(Component component)
    {
        var obj = component.Object;
        if (obj.GetComponentInParent<Canvas>() is not { WorldSpace: false } canvas) return null;
        if (!canvas.TryGetScreenMapping(out var origin, out float scale)) return null;
        bool subtree = component is UiGroup or Button or RectMask or Canvas;
        if (obj.GetComponent<UiRect>() == null && !subtree) return null;
        var box = Box.None;
        Add(obj, subtree, origin, scale, ref box);
        return box;
    }

    void Add(SceneObject obj, bool subtree, Vector2 origin, float scale, ref Box box)
    {
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            var t = PixelTransform.From(obj.LocalToWorld, origin, scale, screen);
            var (min, max) = rect.LocalRect;
            Vector2 a = t.Apply(min), b = t.Apply(max), c = t.Apply(new Vector2(min.X, max.Y)), d = t.Apply(new Vector2(max.X, min.Y));
            float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            // A shape spills a pixel of soft edge and its outline, a text as far as the UI pass lets it (half its box).
            float grow = Margin + (obj.GetComponent<Image>() is { } image ? image.OutlineWidth * t.PixelsPerUnit : 0f);
            bool text = obj.GetComponent<Text>() != null;
            float growX = text ? (x1 - x0) / 2f + grow : grow, growY = text ? (y1 - y0) / 2f + grow : grow;
            box = box.Union(new Box(x0 - growX, y0 - growY, x1 + growX, y1 + growY));
        }
        if (!subtree) return;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) Add(children[i], true, origin, scale, ref box);
    }
}
