using CatCards.Content;
using CatCards.Desktop.Cards;

namespace CatCards.Commands;

/// <summary>The deck as the card art draws it: each card in its family's colour round its own picture.</summary>
public static class PrintedDeck
{
    /// <summary>Every card of the deck, in deck order.</summary>
    public static readonly IReadOnlyList<PrintedCard> Cards = [.. Deck.Cards.Select(Of)];

    /// <summary>What the art of <paramref name="card"/> shows.</summary>
    public static PrintedCard Of(CardInfo card) =>
        new(card.Id, card.Name, CardPictures.Frame(card.Kind), card.CatNumber > 0 ? size => CardPictures.Draw(card, size) : null);
}
