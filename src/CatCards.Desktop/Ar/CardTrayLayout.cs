using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Builds the card tray as UI objects of its own canvas: a cream strip along the bottom edge with a handle tab,
/// and one small card per deck card (picture, id and name) in a row that scrolls sideways.
/// </summary>
static class CardTrayLayout
{
    /// <summary>Draw order of the tray's canvas: above the app's canvases, so drops over it always land in it.</summary>
    public const int SortOrder = 10;

    // Labels are 30 canvas units high, 20 pixels in a 1280 x 720 window, so a child can read them.
    const float ItemWidth = 190, ItemHeight = 168, Gap = 12, Padding = 6, Radius = 28, LabelSize = 30;
    const float PanelHeight = ItemHeight + 2 * Padding;
    static readonly Vector2 PictureSize = new(64, 90);
    static readonly Color Cream = Color.Hex("#FFF6E6").WithAlpha(0.94f);
    static readonly Color Edge = Color.Hex("#F0C987");
    static readonly Color Ink = Color.Hex("#5A3E2B");
    static readonly Color SoftInk = Color.Hex("#8A6A50");
    static readonly Color Orange = Color.Hex("#FF9A3C");

    /// <summary>Creates the tray in <paramref name="scene"/> for the deck's cards.</summary>
    public static CardTray Build(Scene scene, ArDeck deck, DeskHand hand)
    {
        CardTray tray = null!;
        scene.Build(() =>
        {
            var root = scene.CreateObject("CardTray");
            root.AddComponent<UiRect>().SizeDelta = Canvas.ReferenceResolution;
            root.AddComponent<Canvas>().SortOrder = SortOrder;
            root.AddComponent<UiGroup>();
            tray = root.AddComponent<CardTray>();
            tray.Desk = deck.Desk;
            tray.Words = deck.Words;

            // The panel reaches below the screen edge by its corner radius, so only its top corners are rounded.
            var panel = Rect(root, "Panel", new Vector2(0, -Radius), new Vector2(0, PanelHeight + Radius), new Vector2(0.5f, 0));
            tray.Panel = panel.GetComponent<UiRect>()!;
            tray.Panel.AnchorMin = Vector2.Zero;
            tray.Panel.AnchorMax = new Vector2(1, 0);
            tray.OpenPosition = tray.Panel.AnchoredPosition;
            tray.FoldDepth = PanelHeight;
            Fill(panel, Cream, Radius, Edge);

            var viewport = Rect(panel, "Viewport", new Vector2(0, Radius / 2), new Vector2(-2 * Padding, -2 * Padding - Radius));
            var viewportRect = viewport.GetComponent<UiRect>()!;
            viewportRect.AnchorMin = Vector2.Zero;
            viewportRect.AnchorMax = Vector2.One;
            Fill(viewport, Color.Clear, 0, null);
            viewport.AddComponent<RectMask>();
            var strip = viewport.AddComponent<TrayStrip>();

            var row = Rect(viewport, "Strip", Vector2.Zero, new Vector2(Gap + deck.Cards.Count * (ItemWidth + Gap), 0), new Vector2(0, 0.5f));
            strip.Row = row.GetComponent<UiRect>()!;
            strip.Row.AnchorMin = Vector2.Zero;
            strip.Row.AnchorMax = new Vector2(0, 1);

            var pictures = deck.Pictures;
            for (int i = 0; i < deck.Cards.Count; i++)
            {
                var id = deck.Cards[i].Id;
                var picture = pictures?[i];
                var item = Rect(row, id, new Vector2(Gap + i * (ItemWidth + Gap), 0), new Vector2(ItemWidth, ItemHeight), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
                Fill(item, Color.White, 16, Edge);
                var card = item.AddComponent<TrayCard>();
                card.Id = id;
                card.Hand = hand;
                card.Strip = strip;

                var image = Picture(item, "Picture", new Vector2(0, -6), PictureSize, picture);
                Label(item, "Id", id, new Vector2(10, -6), LabelSize, SoftInk, 50, 36, new Vector2(0, 1)).Align = TextAlign.TopLeft;
                // The name may take two lines: "Cloud Black Chinchilla" is the longest.
                var nameLabel = Label(item, "Name", "", new Vector2(0, -98), LabelSize, Ink, ItemWidth - 10, 66);
                nameLabel.Wrap = true;
                nameLabel.LineSpacing = 1.05f;
                tray.Items.Add((id, image));
                tray.Names.Add((nameLabel, "card." + id));
                tray.Pictures[id] = picture;
            }

            // The handle stands at the tray's right end, clear of the app's buttons over the middle of the screen.
            var handle = Rect(panel, "Handle", new Vector2(-40, -20), new Vector2(270, 70), new Vector2(1, 0), new Vector2(1, 1));
            Fill(handle, Orange, 24, null);
            handle.AddComponent<Button>().Click += tray.Toggle;
            tray.HandleLabel = Label(handle, "Label", "", new Vector2(0, -8), LabelSize, Color.White, 250, 42);

            var ghost = Rect(root, "Ghost", Vector2.Zero, PictureSize * 1.45f);
            tray.Ghost = ghost.AddComponent<Image>();
            tray.Ghost.RaycastTarget = false;
            tray.Ghost.PreserveAspect = true;
            tray.Ghost.CornerRadius = 8;
            tray.Ghost.Color = Color.White.WithAlpha(0.9f);
            ghost.SetActive(false);
        });
        return tray;
    }

    static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? pivot = null, Vector2? anchor = null) =>
        UiFactory.Rect(parent, name, position, size, pivot, anchor);

    static void Fill(SceneObject obj, Color colour, float radius, Color? outline)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        if (outline is not { } edge) return;
        image.OutlineWidth = 3;
        image.OutlineColor = edge;
    }

    static Image Picture(SceneObject item, string name, Vector2 fromTop, Vector2 size, Sprite? sprite)
    {
        var obj = Rect(item, name, fromTop, size, new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.CornerRadius = 6;
        image.RaycastTarget = false;
        return image;
    }

    static Text Label(SceneObject parent, string name, string value, Vector2 fromTop, float size, Color colour,
        float width = ItemWidth - 6, float height = 20, Vector2? corner = null)
    {
        var at = corner ?? new Vector2(0.5f, 1);
        var obj = Rect(parent, name, fromTop, new Vector2(width, height), at, at);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = colour;
        text.Wrap = false;
        return text;
    }
}
