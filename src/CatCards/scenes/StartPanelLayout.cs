using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Scenes.Ui;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The start panel: the sliding cat on the left, the title and the start button on the right, the two policy
// links at the bottom, and the consent overlay over all of it.
static class StartPanelLayout
{
    public static void Build(SceneObject canvas)
    {
        var panel = Panel(canvas, "StartPanel");
        // The panel's pivot is its top edge, so that the cat's fixed starting point (-2200, -960) from the pivot
        // puts the cat's feet on the bottom edge of the screen.
        panel.Require<UiRect>().Pivot = new Vector2(0.5f, 1f);
        panel.AddComponent<StartPanel>();

        var cat = Rect(panel, "CatImage", Vector2.Zero, new Vector2(820), pivot: new Vector2(0f, 0.147f));
        cat.LocalPosition = new Vector3(-2200, -960, 0);
        Picture(cat, Color.White, CatPictures.Sprite(5));

        Headline(panel, "Title", "start.title", new Vector2(460, 300), new Vector2(900, 190), 150, Palette.CoralDeep);
        Label(panel, "Subtitle", "start.subtitle", new Vector2(460, 170), new Vector2(900, 80), 46, Palette.Ink);
        StartButton(panel, new Vector2(460, -70));
        TextButton(panel, "YinSiButton", "start.privacy", new Vector2(270, -440), new Vector2(340, 86), 32, Palette.Sand, Palette.SandDeep, Palette.Ink);
        TextButton(panel, "YongHuButton", "start.agreement", new Vector2(650, -440), new Vector2(340, 86), 32, Palette.Sand, Palette.SandDeep, Palette.Ink);
        ConsentOverlay(panel);
        // Over the consent note too, so that a parent can read it in their own language.
        LanguageButtonLayout.Add(panel);
    }

    // The start button's picture is a halo that pulses through its own group behind the button; the button above
    // it keeps its full colour, so the pulse never makes it look disabled.
    static void StartButton(SceneObject panel, Vector2 at)
    {
        var size = new Vector2(540, 176);
        var halo = Rect(panel, "StartButtonImage", at, size + new Vector2(90));
        halo.AddComponent<UiGroup>().Alpha = 0f;
        Picture(Rect(halo, "Glow", Vector2.Zero, size + new Vector2(90)), Palette.Orange.WithAlpha(0.45f), radius: (size.Y + 90) / 2f);

        var button = Rect(panel, "StartButton", at, size);
        Picture(button, Color.Clear, raycast: true);
        button.AddComponent<Button>();
        Picture(Rect(button, "Edge", Vector2.Zero, size), Palette.OrangeDeep, radius: size.Y / 2f);
        var face = Rect(button, "Face", new Vector2(0, 7), size - new Vector2(0, 14));
        Picture(face, Palette.Orange, radius: size.Y / 2f);
        Icon(face, "Icon", Icons.Play, new Vector2(-150, 0), 96, Color.White);
        Label(face, "Label", "start.start", new Vector2(40, 0), new Vector2(300, 140), 88, Color.White);
    }

    // Child of the start panel, drawn last so that while it blocks it covers the start panel's own buttons.
    // Its buttons sit directly under it, over the card.
    static void ConsentOverlay(SceneObject panel)
    {
        var overlay = Stretch(panel, "YinSiPanel");
        overlay.AddComponent<UiGroup>().Set(0f, false);
        Veil(overlay);
        var card = Rect(overlay, "Card", new Vector2(0, -10), new Vector2(1120, 760));
        var image = Picture(card, Palette.Cream, radius: 48, raycast: true);
        image.OutlineWidth = 6;
        image.OutlineColor = Palette.Orange;

        var badge = Rect(card, "Badge", new Vector2(0, 370), new Vector2(190));
        Picture(badge, Palette.Orange, radius: 95);
        Icon(badge, "Cat", CatPictures.Sprite(1), new Vector2(0, 4), 170, Color.White);
        Label(card, "Title", "consent.title", new Vector2(0, 235), new Vector2(1000, 90), 66, Palette.Ink);
        Label(card, "Text", "consent.text", new Vector2(0, 55), new Vector2(1000, 270), 32, Palette.InkSoft);
        SpeakButtons.Add(card, new Vector2(530, 350), overlay.Require<UiGroup>(), SpokenLines.Consent);

        TextButton(overlay, "LianJieButton", "start.privacy", new Vector2(-235, -130), new Vector2(420, 86), 34, Palette.Sand, Palette.SandDeep, Palette.Ink);
        TextButton(overlay, "YongHuButton", "start.agreement", new Vector2(235, -130), new Vector2(420, 86), 34, Palette.Sand, Palette.SandDeep, Palette.Ink);
        TextButton(overlay, "JujueButton", "consent.no", new Vector2(-235, -280), new Vector2(420, 124), 48, Palette.Sand, Palette.SandDeep, Palette.InkSoft);
        TextButton(overlay, "Button", "consent.agree", new Vector2(235, -280), new Vector2(420, 124), 56, Palette.Green, Palette.GreenDeep, Color.White);
    }
}
