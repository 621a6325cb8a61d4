using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Scenes.Ui;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes.Cards;

/// <summary>
/// The hints a cat card shows in the scene: a tap marker that pulses after the card has been in view a while,
/// and the cat's name on a label, both standing over the card and turned to the camera.
/// </summary>
public static class CardHints
{
    static readonly Vector2 LabelSize = new(600, 110);
    const float LabelScale = 0.0014f;

    /// <summary>
    /// Adds the marker over the card's top-right corner and the name label, the line under <paramref name="nameKey"/>,
    /// beside the card's printed name; a press on the label reads the name aloud.
    /// </summary>
    public static void Add(SceneObject content, string nameKey)
    {
        var marker = Shapes.Group(content, "TiShi", new Vector3(0.38f, 0.2f, 0.56f));
        var markerCanvas = WorldCanvas(marker, new Vector2(140, 140), 0.0017f);
        var point = Rect(markerCanvas, "Point", Vector2.Zero, new Vector2(130, 130));
        Picture(point, Palette.Orange, radius: 65);
        Icon(point, "Icon", Icons.Tap, Vector2.Zero, 90, Color.White);
        point.AddComponent<UiGroup>().Alpha = 0f;
        point.AddComponent<TiShiPoint>();

        var label = Shapes.Group(content, "TiShiWenZi", new Vector3(0f, 0.1f, -0.86f));
        var labelCanvas = WorldCanvas(label, LabelSize, LabelScale);
        var image = Rect(labelCanvas, "Image", Vector2.Zero, LabelSize);
        Picture(image, Palette.Cream.WithAlpha(0.95f), radius: 55).OutlineWidth = 6;
        image.Require<Image>().OutlineColor = Palette.Orange;
        image.AddComponent<UiGroup>().Alpha = 0f;
        Label(image, "Text", nameKey, new Vector2(40, 0), new Vector2(480, 100), 60, Palette.Ink);
        image.AddComponent<PillFitsText>();
        label.AddComponent<TiShiWenZi>();
        // The whole label is the speaker button: a press on it says the name.
        var speaker = Shapes.Group(label, "SpeakButton", Vector3.Zero);
        speaker.AddComponent(new BoxCollider { Size = new Vector3(LabelSize.X * LabelScale, LabelSize.Y * LabelScale, 0.02f) });
        var speak = speaker.AddComponent<SpeakButton>();
        string[] spoken = [nameKey];
        (speak.lines, speak.waves) = (() => spoken, SpeakButtons.Speaker(image, new Vector2(-242, 0), 84f, Palette.TealDeep));
        label.AddComponent<NameLabelPlacement>().HalfSize = LabelSize * LabelScale / 2f;
    }

    // A small canvas standing in the scene; each canvas unit is that many card widths.
    internal static SceneObject WorldCanvas(SceneObject parent, Vector2 size, float scale)
    {
        var obj = parent.Scene.CreateObject("Canvas", parent);
        obj.AddComponent<UiRect>().SizeDelta = size;
        obj.AddComponent(new Engine.UI.Canvas { WorldSpace = true, WorldScale = scale, SortOrder = -1 });
        return obj;
    }
}
