using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Scenes.Ui;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The AR help: a veil and a card of three illustrated steps that rests small by the corner until it is opened.
// Open, the card keeps clear of the bottom fifth of the screen, where the virtual desk's card tray lies.
static class ArHelpLayout
{
    public static void Build(SceneObject panel)
    {
        var help = Panel(panel, "HelpPanel");
        help.Require<UiGroup>().Modal = true;
        var card = RestingCard(help, ARPanel.HelpCardRest, ARPanel.HelpCardRestScale, new Vector2(1240, 700), Palette.Orange);

        Headline(card, "Title", "help.title", new Vector2(0, 285), new Vector2(900, 110), 76, Palette.CoralDeep);
        Step(card, 0, Icons.Scan, Palette.Coral, "help.step1");
        Step(card, 1, Icons.Drag, Palette.Teal, "help.step2");
        Step(card, 2, Icons.Tap, Palette.Orange, "help.step3");
        SpeakButtons.Add(card, new Vector2(590, 320), help.Require<UiGroup>(), SpokenLines.ArHelp);
        TextButton(card, "CloseHelpButton", "ok", new Vector2(0, -262), new Vector2(400, 112), 54, Palette.Green, Palette.GreenDeep, Color.White);
    }

    internal static void Step(SceneObject card, int row, Sprite icon, Color colour, string text)
    {
        float y = 145 - 142 * row;
        var bubble = Rect(card, "Step" + (row + 1), new Vector2(-480, y), new Vector2(124));
        Picture(bubble, colour, radius: 62);
        Icon(bubble, "Icon", icon, Vector2.Zero, 88, Color.White);
        Label(card, "StepText" + (row + 1), text, new Vector2(90, y), new Vector2(900, 130), 40, Palette.Ink, TextAlign.Left);
    }
}
