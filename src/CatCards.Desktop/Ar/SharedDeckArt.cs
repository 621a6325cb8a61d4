using CatCards.Desktop.Cards;
using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The deck's full-size art for the builds that need it at start-up (the tracker and the virtual desk): drawn once
/// for whoever asks while others still hold it, and freed when the last one gives it back. Both builds run at
/// the same moment, and two copies of the deck's art would be tens of megabytes more at the peak.
/// </summary>
internal sealed class SharedDeckArt(IReadOnlyList<PrintedCard> cards)
{
    private readonly object gate = new();
    private List<(string id, Mat art)>? art;
    private int holders;

    /// <summary>The cards, in deck order.</summary>
    public IReadOnlyList<PrintedCard> Cards => cards;

    /// <summary>Every card's art (BGR), drawn now unless someone holds it already; give it back with <see cref="Release"/>.</summary>
    public List<(string id, Mat art)> Take()
    {
        lock (gate)
        {
            holders++;
            return art ??= DeckArt.Render(cards);
        }
    }

    /// <summary>Gives back art from <see cref="Take"/>; the last holder frees it and returns the memory to the system.</summary>
    public void Release()
    {
        lock (gate)
        {
            if (--holders > 0 || art == null) return;
            DeckArt.Release(art);
            art = null;
        }
        FreedMemory.Return();
    }
}
