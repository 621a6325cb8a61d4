using System.Numerics;
using CatCards.BallTower;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The ball-tower game's overlay: back and help in the corners as on the AR panel, the clock at the top, the height
// and its bar beside the back button, a big round up button at the bottom right above the card tray, the
// introduction beside the tower (it lets every press through), the end panel, and the "Again" / "Done" choice that
// follows the fireworks. Numbers are large enough to read from across a table.
static class QiuPanelLayout
{
    public static void Build(SceneObject canvas)
    {
        var obj = Panel(canvas, "QiuPanel");
        var panel = obj.AddComponent<QiuPanel>();
        panel.group = obj.Require<UiGroup>();
        panel.startTime = false;

        var clock = Rect(obj, "UpPanel", new Vector2(0, -40), new Vector2(440, 170), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        Picture(clock, Palette.Cream.WithAlpha(0.95f), radius: 85).OutlineWidth = 8;
        clock.Require<Image>().OutlineColor = Palette.Teal;
        Figure(clock, "FenText", "00", new Vector2(-100, 0), new Vector2(180, 150), 120, Palette.Ink);
        Figure(clock, "Colon", ":", new Vector2(0, 8), new Vector2(40, 150), 110, Palette.Ink);
        Figure(clock, "MiaoText", "00", new Vector2(100, 0), new Vector2(180, 150), 120, Palette.Ink);

        CornerButton(obj, "BackButton", new Vector2(0, 1), new Vector2(120, -120), Icons.Back, Palette.Sand, Palette.SandDeep, Palette.Ink);
        CornerButton(obj, "HelpButton", Vector2.One, new Vector2(-120, -120), Icons.Help, Palette.Orange, Palette.OrangeDeep, Color.White);

        var gauge = Rect(obj, "HeightPanel", new Vector2(220, -40), new Vector2(490, 230), new Vector2(0, 1), new Vector2(0, 1));
        Picture(gauge, Palette.Cream.WithAlpha(0.95f), radius: 48).OutlineWidth = 8;
        gauge.Require<Image>().OutlineColor = Palette.Orange;
        Label(gauge, "Title", "tower.height", new Vector2(-115, 55), new Vector2(220, 80), 56, Palette.InkSoft);
        var height = Rect(obj, "TaHeightText", new Vector2(590, -95), new Vector2(220, 130), anchor: new Vector2(0, 1)).AddComponent<Text>();
        (height.Value, height.FontSize, height.Color) = ("0", 110, Palette.CoralDeep);
        panel.taHeightText = height;
        panel.heightPulse = height.Object.AddComponent<Pulse>();
        var bar = Rect(obj, "Slider", new Vector2(465, -215), new Vector2(420, 56), anchor: new Vector2(0, 1));
        panel.slider = bar.AddComponent<Slider>();
        // A read-out, not a control: the pointer goes through it.
        bar.AddComponent<UiGroup>().BlocksRaycasts = false;

        var down = Rect(obj, "DownPanel", new Vector2(-250, 450), new Vector2(360, 360), anchor: new Vector2(1, 0));
        var up = CandyButton(down, "UpButton", Vector2.Zero, new Vector2(320), Palette.Coral, Palette.CoralDeep, 160f);
        Icon(Face(up), "Arrow", Icons.Play, new Vector2(0, 40), 130, Color.White).Object.LocalEulerAngles = new Vector3(0, 0, 90);
        Label(Face(up), "Label", "tower.up", new Vector2(0, -70), new Vector2(300, 100), 84, Color.White);

        // Small enough to fit beside the tower wherever the card lies; the card places it (see the ball-tower card).
        var intro = Rect(obj, "JieShao", new Vector2(0, 200), new Vector2(780, 230));
        var introGroup = intro.AddComponent<UiGroup>();
        introGroup.Set(1f, false);
        Picture(intro, Palette.Cream.WithAlpha(0.92f), radius: 60).OutlineWidth = 8;
        intro.Require<Image>().OutlineColor = Palette.Coral;
        Headline(intro, "Title", "tower.title", new Vector2(0, 58), new Vector2(740, 80), 60, Palette.CoralDeep);
        Label(intro, "Text", "tower.intro", new Vector2(0, -42), new Vector2(720, 110), 40, Palette.Ink);
        panel.jieShaoGroup = introGroup;

        var end = Panel(obj, "EndPanel");
        Veil(end);
        var card = Rect(end, "Card", new Vector2(0, 40), new Vector2(900, 520));
        Picture(card, Palette.Cream, radius: 60, raycast: true).OutlineWidth = 8;
        card.Require<Image>().OutlineColor = Palette.Orange;
        Headline(card, "Title", "tower.end.title", new Vector2(0, 140), new Vector2(860, 120), 76, Palette.CoralDeep);
        Label(card, "Text", "tower.end.text", new Vector2(0, 20), new Vector2(820, 100), 50, Palette.Ink);
        panel.endButton = TextButton(end, "EndButton", "tower.fireworks", new Vector2(0, -130), new Vector2(460, 140), 66, Palette.Green, Palette.GreenDeep, Color.White);
        panel.endPanelGroup = end.Require<UiGroup>();

        // Above the card tray and its handle, below the end tower's label.
        var choice = Rect(obj, "ChoicePanel", new Vector2(0, -170), new Vector2(840, 160));
        choice.AddComponent<UiGroup>().Set(0f, false);
        TextButton(choice, "AgainButton", "tower.again", new Vector2(-215, 0), new Vector2(390, 150), 70, Palette.Green, Palette.GreenDeep, Color.White);
        TextButton(choice, "DoneButton", "tower.done", new Vector2(215, 0), new Vector2(390, 150), 70, Palette.Orange, Palette.OrangeDeep, Color.White);
    }
}
