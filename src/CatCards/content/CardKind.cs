namespace CatCards.Content;

/// <summary>What a card brings to life; it decides which behaviours every card of that kind carries.</summary>
public enum CardKind
{
    /// <summary>A cat plays its story with portals; the cat registers in the collection and the card shows hints.</summary>
    Story,

    /// <summary>A cat that answers taps and reveals its tower; the cat registers in the collection.</summary>
    Tap,

    /// <summary>Clouds that hide cats until tapped; the hidden cat registers in the collection.</summary>
    Cloud,

    /// <summary>Screens that open the lesson videos.</summary>
    Lesson,

    /// <summary>The ball-tower game.</summary>
    BallTower,

    /// <summary>The fish shoal.</summary>
    Fish,

    /// <summary>A music box that plays while its card is seen.</summary>
    MusicBox,

    /// <summary>A little theatre whose timeline plays while its card is seen.</summary>
    Theatre,
}
