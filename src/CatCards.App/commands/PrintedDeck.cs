using CatCards.Content;
using CatCards.Content.Cats;
using CatCards.Desktop.Cards;
using CatCards.Words;

namespace CatCards.Commands;

/// <summary>The deck as the card art draws it, with each cat in its breed's colours.</summary>
public static class PrintedDeck
{
    /// <summary>Every card of the deck, in deck order.</summary>
    public static readonly IReadOnlyList<PrintedCard> Cards = [.. Deck.Cards.Select(Of)];

    /// <summary>What the art of <paramref name="card"/> shows.</summary>
    public static PrintedCard Of(CardInfo card) => new(card.Id, card.Name, Wordbook.Get(Language.Chinese, Wordbook.Card(card.Id)), card.CatNumber > 0 ? Cat(CatBreeds.Look(card.CatNumber)) : null);

    static CardCat Cat(CatLook look) => new(look.Fur, look.Points ?? look.FurTop, look.Eyes,
        Stripes: look.Pattern == CatPattern.Tabby, WhitePatches: look.Pattern == CatPattern.Bicolour);
}
