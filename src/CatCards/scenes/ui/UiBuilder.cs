using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Scenes.Ui;

/// <summary>Small helpers that build UI objects for the scenes: rectangles, pictures, labels, candy buttons and panels.</summary>
public static class UiBuilder
{
    /// <summary>A UI root canvas; higher sort orders draw on top.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<UiRect>().SizeDelta = Engine.UI.Canvas.ReferenceResolution;
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>A rectangle anchored at a point of its parent, placed by its pivot (see <see cref="UiFactory.Rect"/>).</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? pivot = null, Vector2? anchor = null) =>
        UiFactory.Rect(parent, name, position, size, pivot, anchor);

    /// <summary>A rectangle covering its whole parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>A full-size panel that starts transparent and lets the pointer through.</summary>
    public static SceneObject Panel(SceneObject parent, string name)
    {
        var obj = Stretch(parent, name);
        obj.AddComponent<UiGroup>().Set(0f, false);
        return obj;
    }

    /// <summary>Gives <paramref name="obj"/> a picture or a plain (rounded) rectangle; only pointer targets catch presses.</summary>
    public static Image Picture(SceneObject obj, Color color, Sprite? sprite = null, float radius = 0f, bool raycast = false)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.CornerRadius = radius;
        image.PreserveAspect = sprite != null;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A picture in its own rectangle.</summary>
    public static Image Icon(SceneObject parent, string name, Sprite sprite, Vector2 position, float size, Color color) =>
        Picture(Rect(parent, name, position, new Vector2(size)), color, sprite);

    /// <summary>A text in its own rectangle, showing the line under <paramref name="key"/> in the chosen language (nothing for an empty key).</summary>
    public static Text Label(SceneObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAlign align = TextAlign.Centre)
    {
        var text = Figure(parent, name, "", position, size, fontSize, color, align);
        text.Object.AddComponent<Wording>().Show(key);
        return text;
    }

    /// <summary>A text in its own rectangle that reads the same in every language, such as a number.</summary>
    public static Text Figure(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAlign align = TextAlign.Centre)
    {
        var text = Rect(parent, name, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Align = align;
        return text;
    }

    /// <summary>A big title, the line under a key, with a soft white shadow under it, so that it stands out on the warm background.</summary>
    public static SceneObject Headline(SceneObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var obj = Rect(parent, name, position, size);
        Label(obj, "Shadow", key, new Vector2(0, -6), size, fontSize, Color.White.WithAlpha(0.85f));
        Label(obj, "Text", key, Vector2.Zero, size, fontSize, color);
        return obj;
    }

    /// <summary>
    /// A rounded button with a darker edge showing below its face, like a soft sweet. The button's own image is
    /// the edge and the pointer target; labels and icons go on the returned button's "Face" child.
    /// </summary>
    public static Button CandyButton(SceneObject parent, string name, Vector2 position, Vector2 size, Color face, Color edge, float radius,
        Vector2? anchor = null)
    {
        var obj = Rect(parent, name, position, size, anchor: anchor);
        Picture(obj, edge, radius: radius, raycast: true);
        var top = Stretch(obj, "Face");
        var rect = top.Require<UiRect>();
        float lip = MathF.Min(14f, size.Y * 0.08f);
        rect.SizeDelta = new Vector2(0, -lip);
        rect.AnchoredPosition = new Vector2(0, lip / 2f);
        Picture(top, face, radius: radius);
        return obj.AddComponent<Button>();
    }

    /// <summary>The face of a candy button, where its label and icon go.</summary>
    public static SceneObject Face(Button button) => button.Object.GetChild(0);

    /// <summary>A round candy button in a corner of its parent with an icon on it.</summary>
    public static Button CornerButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Sprite icon, Color face, Color edge, Color iconColor)
    {
        var button = CandyButton(parent, name, position, new Vector2(150), face, edge, 75f, anchor);
        Icon(Face(button), "Icon", icon, Vector2.Zero, 88f, iconColor);
        return button;
    }

    /// <summary>A candy button with a centred label, the line under <paramref name="key"/>.</summary>
    public static Button TextButton(SceneObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize,
        Color face, Color edge, Color textColor)
    {
        var button = CandyButton(parent, name, position, size, face, edge, size.Y / 2f);
        Label(Face(button), "Label", key, Vector2.Zero, size, fontSize, textColor);
        return button;
    }

    /// <summary>
    /// An overlay's card: a veil over <paramref name="panel"/> and a cream rounded card with a coloured edge that
    /// takes the pointer, resting small at <paramref name="rest"/> until it is opened.
    /// </summary>
    public static SceneObject RestingCard(SceneObject panel, Vector2 rest, float restScale, Vector2 size, Color edge, Color? face = null)
    {
        Veil(panel);
        var card = Rect(panel, "BackPanel", rest, size);
        card.LocalScale = new Vector3(restScale);
        var image = Picture(card, face ?? Content.Palette.Cream, radius: 56, raycast: true);
        image.OutlineWidth = 8;
        image.OutlineColor = edge;
        return card;
    }

    /// <summary>A dark full-size veil that takes every press, so that nothing under an open overlay reacts.</summary>
    public static SceneObject Veil(SceneObject parent)
    {
        var obj = Stretch(parent, "Veil");
        Picture(obj, Content.Palette.Veil, raycast: true);
        return obj;
    }
}
