using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;
using CatCards.Words;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// A policy text panel: a card over a veil with a title and the text in a scrolling view, and a close button.
static class PolicyPanelLayout
{
    public static void Build<T>(SceneObject canvas, string name, string title, string text) where T : PolicyPanel, new()
    {
        var panel = Panel(canvas, name);
        panel.AddComponent<T>();
        Veil(panel);
        var card = Rect(panel, "Card", Vector2.Zero, new Vector2(1400, 940));
        var image = Picture(card, Palette.Cream, radius: 48, raycast: true);
        image.OutlineWidth = 6;
        image.OutlineColor = Palette.Orange;
        Label(card, "Title", title, new Vector2(0, 395), new Vector2(1100, 100), 66, Palette.Ink);
        Scroller(card, text, new Vector2(0, -20), new Vector2(1280, 700));
        var hint = Label(card, "ScrollHint", "policy.hint", new Vector2(0, -412), new Vector2(1100, 50), 28, Palette.InkSoft);
        hint.Object.AddComponent<UiGroup>();
        hint.Object.AddComponent<ScrollHint>();
        // The close button sits on the card's corner but belongs to the panel, where the panel looks for it.
        var close = CandyButton(panel, "CloseButton", new Vector2(630, 400), new Vector2(130), Palette.Orange, Palette.OrangeDeep, 65);
        Icon(Face(close), "Icon", Icons.Close, Vector2.Zero, 72, Color.White);
    }

    // The viewport clips and scrolls its first child, a stack of the text's headings and paragraphs: the table holds
    // them under the text's key and their number, and every language has the same ones in the same order.
    static void Scroller(SceneObject card, string text, Vector2 at, Vector2 size)
    {
        var view = Rect(card, "Scroll", at, size);
        Picture(view, Color.White.WithAlpha(0.7f), radius: 28, raycast: true);
        view.AddComponent<RectMask>();
        view.AddComponent<ScrollView>();

        var content = card.Scene.CreateObject("Content", view);
        var rect = content.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0, size.Y);
        rect.AnchoredPosition = Vector2.Zero;
        content.AddComponent<VerticalStack>();

        for (int i = 0; Wordbook.Lines(Language.English).TryGetValue(Wordbook.Paragraph(text, i + 1), out var english); i++)
        {
            bool heading = IsHeading(english);
            var part = card.Scene.CreateObject((heading ? "Heading" : "Text") + (i + 1), content);
            var partRect = part.AddComponent<UiRect>();
            partRect.AnchorMin = new Vector2(0, 1);
            partRect.AnchorMax = Vector2.One;
            partRect.Pivot = new Vector2(0.5f, 1f);
            partRect.SizeDelta = new Vector2(-80, 0);
            var label = part.AddComponent<Text>();
            label.FontSize = heading ? 44 : 34;
            label.Color = heading ? Palette.CoralDeep : Palette.Ink;
            label.Align = TextAlign.TopLeft;
            part.AddComponent<Wording>().Show(Wordbook.Paragraph(text, i + 1));
        }
    }

    // A heading is a short line of its own without a full stop, such as "What the app keeps" or "2. Play safe".
    static bool IsHeading(string part) =>
        !part.Contains('\n') && part.Length < 60 && !part.StartsWith('-') && !part.TrimEnd().EndsWith('.') && !part.TrimEnd().EndsWith('!');
}
