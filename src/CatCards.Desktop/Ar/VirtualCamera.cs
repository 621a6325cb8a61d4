using CatCards.Desktop.Cameras;
using CatCards.Desktop.Cards;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The virtual camera: a <see cref="VirtualDesk"/> that the main thread rearranges while a camera thread reads it.
/// The main thread only swaps in a new list of placed cards; the reading thread brings the desk up to date before
/// each picture. The desk itself is built on the first read, so building it never holds up the main thread, and
/// with no card pictures: a card's are drawn on the reading thread when it is first placed, so the desk holds only
/// the cards a visit used, not the whole deck's. <see cref="Release"/> frees it all when the desk is out of use.
/// </summary>
public sealed class VirtualCamera : ICameraSource
{
    static readonly double CardAspect = CardArt.Height / (double)CardArt.Width;
    static readonly Scalar HighlightColour = new(150, 235, 255);

    readonly IReadOnlyList<PrintedCard> deck;
    readonly HashSet<string> ids;
    readonly object readGate = new();
    readonly Point[][] outline = [new Point[4]];
    readonly DeskView view;
    VirtualDesk? desk;
    PlacedCard[]? drawn;
    volatile PlacedCard[] placed = [];
    volatile string? highlighted;

    /// <summary>A desk for the given deck, empty until cards are placed.</summary>
    internal VirtualCamera(IReadOnlyList<PrintedCard> deck)
    {
        this.deck = deck;
        ids = [.. deck.Select(c => c.Id)];
        Camera = CameraIntrinsics.ForFieldOfView(FrameSize, ArCamera.HorizontalFieldOfView);
        view = new DeskView(Camera, ArCamera.DeskHeight, ArCamera.DeskPitch);
    }

    /// <inheritdoc />
    public string Name => "Virtual desk";

    /// <inheritdoc />
    public Size FrameSize => new(ArCamera.Width, ArCamera.Height);

    /// <summary>The lens the desk is seen through.</summary>
    public CameraIntrinsics Camera { get; }

    /// <summary>The cards on the desk, bottom first; a new list after every change.</summary>
    public IReadOnlyList<PlacedCard> Cards => placed;

    /// <summary>The card drawn with a soft outline, such as the one being dragged; null for none.</summary>
    public string? Highlighted
    {
        get => highlighted;
        set => highlighted = value;
    }

    /// <summary>True while the desk is built (its wood, and the pictures of the cards placed on it).</summary>
    internal bool IsBuilt => desk != null;

    /// <summary>True when the built desk holds the pictures of this card.</summary>
    internal bool HasPicturesOf(string id)
    {
        lock (readGate) return desk?.Knows(id) == true;
    }

    /// <summary>True when the deck has a card with this id.</summary>
    public bool Knows(string id) => ids.Contains(id);

    /// <summary>Puts a card on the desk, or moves it there if it already lies on it; it ends up on top.</summary>
    public void Place(PlacedCard card)
    {
        if (!ids.Contains(card.Id)) throw new ArgumentException($"Unknown card \"{card.Id}\".", nameof(card));
        var current = placed;
        var next = new List<PlacedCard>(current.Length + 1);
        foreach (var c in current)
            if (c.Id != card.Id) next.Add(c);
        next.Add(card);
        placed = [.. next];
    }

    /// <summary>Lifts a card off the desk; false when it was not there.</summary>
    public bool Remove(string id)
    {
        var current = placed;
        if (Array.FindIndex(current, c => c.Id == id) < 0) return false;
        placed = Array.FindAll(current, c => c.Id != id);
        return true;
    }

    /// <summary>Clears the desk.</summary>
    public void Clear()
    {
        placed = [];
        highlighted = null;
    }

    /// <summary>The card with this id if it lies on the desk.</summary>
    public PlacedCard? Find(string id) => Array.Find(placed, c => c.Id == id);

    /// <summary>Frame pixels of a placed card's top-left, top-right, bottom-right and bottom-left corners.</summary>
    public Point2f[] Corners(PlacedCard card) =>
        new DeskCardPlacement(card, view, CardAspect).Corners(view);

    /// <summary>The topmost card whose picture covers a frame pixel, or null.</summary>
    public PlacedCard? TopCardAt(Point2f pixel)
    {
        var cards = placed;
        for (int i = cards.Length - 1; i >= 0; i--)
            if (Covers(Corners(cards[i]), pixel)) return cards[i];
        return null;
    }

    /// <inheritdoc />
    public bool Read(Mat frame)
    {
        lock (readGate)
        {
            desk ??= BuildDesk();
            var cards = placed;
            // An empty desk differs from its last picture only by noise. The menu's photo background shows it all
            // the time, and redrawing it 30 times a second there cost up to a core for nothing.
            if (cards.Length == 0 && drawn is { Length: 0 }) return false;
            if (!ReferenceEquals(cards, drawn))
            {
                StockMissing(desk, cards);
                desk.Clear();
                foreach (var card in cards) desk.Place(card);
                drawn = cards;
            }
            desk.Read(frame);
            string? lifted = highlighted;
            foreach (var card in cards)
                if (card.Id == lifted) DrawHighlight(frame, card);
            return true;
        }
    }

    /// <summary>Frees the desk and its card pictures; the next read builds it again.</summary>
    internal void Release()
    {
        lock (readGate)
        {
            desk?.Dispose();
            desk = null;
            drawn = null;
        }
    }

    VirtualDesk BuildDesk() =>
        new([], 1, FrameSize, ArCamera.HorizontalFieldOfView, ArCamera.DeskHeight, ArCamera.DeskPitch);

    // A card placed for the first time since the desk was built is drawn here: about 20 ms a card, once, where
    // keeping every card's pictures from the start cost some 20 MB.
    void StockMissing(VirtualDesk into, PlacedCard[] cards)
    {
        var missing = deck.Where(c => Array.Exists(cards, p => p.Id == c.Id) && !into.Knows(c.Id)).ToList();
        if (missing.Count == 0) return;
        var art = DeckArt.Render(missing);
        try
        {
            foreach (var (id, picture) in art) into.AddCard(id, picture);
        }
        finally
        {
            DeckArt.Release(art);
        }
    }

    // A thin glow just outside the card's edge, so the art the tracker looks at stays untouched.
    void DrawHighlight(Mat frame, PlacedCard card)
    {
        var corners = Corners(card);
        float cx = (corners[0].X + corners[2].X) / 2, cy = (corners[0].Y + corners[2].Y) / 2;
        for (int i = 0; i < 4; i++)
        {
            float dx = corners[i].X - cx, dy = corners[i].Y - cy;
            float grow = 1 + 7 / MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
            outline[0][i] = new Point(cx + dx * grow, cy + dy * grow);
        }
        Cv2.Polylines(frame, outline, true, HighlightColour, 4, LineTypes.AntiAlias);
    }

    // Corners run clockwise on screen; a point inside is on the inner side of all four edges.
    static bool Covers(Point2f[] quad, Point2f p)
    {
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0) return false;
        }
        return true;
    }

    /// <summary>Frees the desk's pictures.</summary>
    public void Dispose() => Release();
}
