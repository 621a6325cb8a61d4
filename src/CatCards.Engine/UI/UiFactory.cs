using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>Makes UI objects for scene builders.</summary>
public static class UiFactory
{
    /// <summary>
    /// A rectangle anchored at a point of its parent (the centre unless told), placed by its centre unless another
    /// pivot is given. Corner anchors keep corner elements in their corners on any window shape.
    /// </summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? pivot = null, Vector2? anchor = null)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = size;
        if (pivot is { } p) rect.Pivot = p;
        if (anchor is { } a) rect.SetAnchors(a);
        rect.AnchoredPosition = position;
        return obj;
    }
}
