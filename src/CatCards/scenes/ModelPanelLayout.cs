using System.Numerics;
using CatCards.Collection;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The model panel: the cat spins in the middle between an info button and a photo button, which wait off the
// left edge until the panel slides them in; a back button in the corner. The buttons draw in front of the cat.
static class ModelPanelLayout
{
    public static void Build(SceneObject canvas)
    {
        var panel = PanelSounds.Add(Panel(canvas, "ModelPanel"));
        RoundButton(panel, "InfoButton", new Vector2(-1724, -380), Icons.Info, Palette.Teal, Palette.TealDeep);
        RoundButton(panel, "TakingPictureButton", new Vector2(-1224, -380), Icons.Camera, Palette.Coral, Palette.CoralDeep);
        CornerButton(panel, "CloseButton", new Vector2(0, 1), new Vector2(120, -120), Icons.Back, Palette.Sand, Palette.SandDeep, Palette.Ink);
        // A cat pinched big stays behind the buttons.
        foreach (var name in new[] { "InfoButton", "TakingPictureButton", "CloseButton" }) panel.RequireChild(name).AddComponent<OverWorld>();
        panel.AddComponent<ModelPanel>();
    }

    // A big round button with a white icon, for the panels of the collection and the photo booth.
    public static void RoundButton(SceneObject parent, string name, Vector2 position, Sprite icon, Color face, Color edge, float size = 190f)
    {
        var button = CandyButton(parent, name, position, new Vector2(size), face, edge, size / 2f);
        Icon(Face(button), "Icon", icon, Vector2.Zero, size * 0.58f, Color.White);
    }
}
