using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Menu;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The quit question: a card over a veil with two big buttons, staying on the right where the start button was.
static class QuitPanelLayout
{
    public static void Build(SceneObject canvas)
    {
        var panel = Panel(canvas, "QuitPanel");
        Veil(panel);
        var card = Rect(panel, "Card", Vector2.Zero, new Vector2(1160, 560));
        var image = Picture(card, Palette.Cream, radius: 48, raycast: true);
        image.OutlineWidth = 6;
        image.OutlineColor = Palette.Orange;
        Label(card, "Title", "quit.title", new Vector2(0, 140), new Vector2(1000, 120), 84, Palette.Ink);
        TextButton(panel, "QuitButton", "quit.quit", new Vector2(-270, -100), new Vector2(460, 170), 68, Palette.Sand, Palette.SandDeep, Palette.Ink);
        TextButton(panel, "StayButton", "quit.stay", new Vector2(270, -100), new Vector2(460, 170), 60, Palette.Green, Palette.GreenDeep, Color.White);
        panel.AddComponent<QuitPanel>();
    }
}
