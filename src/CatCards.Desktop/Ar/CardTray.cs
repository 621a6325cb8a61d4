using System.Numerics;
using CatCards.Desktop.Cameras;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The virtual camera's card tray along the bottom edge: folds away behind its handle, shows the card being
/// dragged over it, dims the cards that already lie on the desk, and gives way to the app's overlay panels.
/// </summary>
sealed class CardTray : Component
{
    const float FoldSeconds = 0.35f;
    static readonly Color OnDesk = Color.White.WithAlpha(0.35f);

    IReadOnlyList<PlacedCard>? shownCards;
    UiGroup group = null!;
    UiGroup[] overlays = [];
    bool givenWay;

    /// <summary>The desk whose cards the tray hands out.</summary>
    public VirtualCamera Desk { get; set; } = null!;

    /// <summary>The panel that slides down when folded.</summary>
    public UiRect Panel { get; set; } = null!;

    /// <summary>The panel's anchored position when open; folded it sits lower by <see cref="FoldDepth"/>.</summary>
    public Vector2 OpenPosition { get; set; }

    /// <summary>How far the panel slides down to fold.</summary>
    public float FoldDepth { get; set; }

    /// <summary>The handle's label.</summary>
    public Text HandleLabel { get; set; } = null!;

    /// <summary>Where the labels' lines come from, by word key.</summary>
    public Func<string, string> Words { get; set; } = key => key;

    /// <summary>The cards' name labels with the keys of their names.</summary>
    public List<(Text Label, string Key)> Names { get; } = [];

    /// <summary>The picture that follows the pointer while a card is dragged over the tray.</summary>
    public Image Ghost { get; set; } = null!;

    /// <summary>The tray's cards: id and the picture that dims while the card is on the desk.</summary>
    public List<(string Id, Image Picture)> Items { get; } = [];

    /// <summary>The card pictures by id, for the ghost.</summary>
    public Dictionary<string, Sprite?> Pictures { get; } = [];

    /// <summary>True while the tray is folded away.</summary>
    public bool Folded { get; private set; }

    /// <summary>Folds the tray away or brings it back.</summary>
    public void Toggle()
    {
        Folded = !Folded;
        Panel.MoveAnchoredTo(OpenPosition - new Vector2(0, Folded ? FoldDepth : 0), FoldSeconds);
    }

    /// <summary>True when a screen point lies on the tray's panel, where a dropped card goes back into the tray.</summary>
    public bool Covers(Vector2 screen) =>
        IsActiveAndEnabled && !givenWay && Panel.Contains(Canvas.ScreenToCanvas(screen, Game.ScreenSize));

    /// <summary>Shows the card <paramref name="id"/> under the pointer, or hides the picture when null.</summary>
    public void ShowGhost(string? id, Vector2 screen)
    {
        Ghost.Object.SetActive(id != null);
        if (id == null) return;
        Ghost.Sprite = Pictures.GetValueOrDefault(id);
        Ghost.Rect.AnchoredPosition = Canvas.ScreenToCanvas(screen, Game.ScreenSize);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        group = Object.GetComponent<UiGroup>()!;
        overlays = [.. Scene.Roots.SelectMany(r => r.GetComponentsInChildren<UiGroup>(includeInactive: true)).Where(g => g.Modal)];
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        GiveWay(OverlayOpen());
        // Looked up each frame, so that a change of language shows at once; the lines are the tables' own strings.
        HandleLabel.Value = Words(Folded ? "tray.show" : "tray.hide");
        foreach (var (label, key) in Names) label.Value = Words(key);
        var cards = Desk.Cards;
        if (ReferenceEquals(cards, shownCards)) return;
        shownCards = cards;
        foreach (var (id, picture) in Items)
        {
            bool onDesk = false;
            foreach (var card in cards) onDesk |= card.Id == id;
            picture.Color = onDesk ? OnDesk : Color.White;
        }
    }

    // An open help card or lesson has the screen: the tray's handle would sit on the panel's corner.
    void GiveWay(bool open)
    {
        if (open == givenWay) return;
        givenWay = open;
        group.FadeTo(open ? 0f : 1f, FoldSeconds);
        group.BlocksRaycasts = !open;
    }

    bool OverlayOpen()
    {
        foreach (var overlay in overlays)
            if (overlay.BlocksRaycasts && overlay.Object.ActiveInHierarchy) return true;
        return false;
    }
}
