using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Menu;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The select panel: a title, the two big choices (which start off-screen to the left and slide in on entry)
// and the back button in the bottom-left corner.
static class SelectPanelLayout
{
    public static void Build(SceneObject canvas)
    {
        var panel = Panel(canvas, "SelectPanel");
        panel.AddComponent<SelectPanel>();
        Headline(panel, "Title", "select.title", new Vector2(0, 400), new Vector2(1400, 150), 96, Palette.CoralDeep);
        BigChoice(panel, "ARButton", -1600, Icons.Scan, "select.scan", "select.scan.hint", Palette.Coral, Palette.CoralDeep);
        BigChoice(panel, "ShouCangButton", -1408, Icons.Paw, "select.cats", "select.cats.hint", Palette.Teal, Palette.TealDeep);
        // Bottom left, not top left where the collection's back button is: a double press there must not go on
        // from the select panel to the start panel.
        LanguageButtonLayout.Add(panel);
        CornerButton(panel, "BackButton", Vector2.Zero, new Vector2(120, 120), Icons.Back, Palette.Sand, Palette.SandDeep, Palette.Ink);
    }

    static void BigChoice(SceneObject panel, string name, float x, Sprite icon, string label, string hint, Color face, Color edge)
    {
        var button = CandyButton(panel, name, new Vector2(x, -50), new Vector2(640, 580), face, edge, 64);
        var top = Face(button);
        Picture(Rect(top, "IconBubble", new Vector2(0, 100), new Vector2(280)), Color.White.WithAlpha(0.22f), radius: 140);
        Icon(top, "Icon", icon, new Vector2(0, 100), 230, Color.White);
        Label(top, "Label", label, new Vector2(0, -118), new Vector2(600, 110), 80, Color.White);
        Label(top, "Hint", hint, new Vector2(0, -206), new Vector2(600, 60), 36, Color.White.WithAlpha(0.9f));
    }
}
