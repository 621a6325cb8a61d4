using CatCards.Content.Cats;

namespace CatCards.Content;

/// <summary>One picture card: its stable id, the name printed on it, and what it brings to life.</summary>
/// <param name="Id">Short stable id used by the tray, the printed sheet, the tracker and the script verbs.</param>
/// <param name="Name">The name printed on the card, in the English a child uses (the breed's friendly name).</param>
/// <param name="Kind">What the card brings to life.</param>
/// <param name="CatNumber">The cat shown on the card (1 … 8), or 0 for cards without a cat.</param>
public sealed record CardInfo(string Id, string Name, CardKind Kind, int CatNumber)
{
    /// <summary>Path of the card's content object in the AR scene.</summary>
    public string ContentPath => "TrackerRoot/" + Id;
}

/// <summary>The deck of 26 picture cards, in the order they are printed and shown in the tray.</summary>
public static class Deck
{
    /// <summary>The eight cat names, indexed by cat number − 1.</summary>
    public static readonly string[] CatNames =
        ["LanMao", "BuOu", "HeiMaoJinJiLa", "QiSi", "JinJianCeng", "LanBai", "XiangBin", "MengMai"];

    /// <summary>Every card, named as children read it: the breeds by their friendly English names.</summary>
    public static readonly IReadOnlyList<CardInfo> Cards =
    [
        new("C1", Breed(1), CardKind.Story, 1),
        new("C2", Breed(2), CardKind.Story, 2),
        new("C3", Breed(3), CardKind.Story, 3),
        new("C4", Breed(4), CardKind.Story, 4),
        new("C5", Breed(5), CardKind.Story, 5),
        new("C6", Breed(6), CardKind.Story, 6),
        new("C7", Breed(7), CardKind.Story, 7),
        new("C8", Breed(8), CardKind.Story, 8),
        new("T0", "Tap " + Breed(3), CardKind.Tap, 3),
        new("T1", "Tap " + Breed(1), CardKind.Tap, 1),
        new("T2", "Tap " + Breed(2), CardKind.Tap, 2),
        new("T3", "Tap " + Breed(4), CardKind.Tap, 4),
        new("T4", "Tap " + Breed(5), CardKind.Tap, 5),
        new("T5", "Tap " + Breed(6), CardKind.Tap, 6),
        new("T6", "Tap " + Breed(7), CardKind.Tap, 7),
        new("T7", "Tap " + Breed(8), CardKind.Tap, 8),
        new("T8", "Lucky Cat", CardKind.Tap, 2),
        new("Y2", "Cloud " + Breed(2), CardKind.Cloud, 2),
        new("Y3", "Cloud " + Breed(3), CardKind.Cloud, 3),
        new("Y5", "Cloud Twins", CardKind.Cloud, 5),
        new("Y7", "Cloud " + Breed(7), CardKind.Cloud, 7),
        new("V", "Lessons", CardKind.Lesson, 0),
        new("B", "Ball Tower", CardKind.BallTower, 0),
        new("F", "Fish", CardKind.Fish, 0),
        new("S1", "Music Box", CardKind.MusicBox, 0),
        new("S2", "Little Theatre", CardKind.Theatre, 0),
    ];

    static string Breed(int cat) => CatBreeds.FriendlyNames[cat - 1];

    /// <summary>The card with this id, or null.</summary>
    public static CardInfo? Find(string id)
    {
        foreach (var card in Cards)
            if (card.Id == id) return card;
        return null;
    }
}
