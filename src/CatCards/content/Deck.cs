using CatCards.Content.Cats;

namespace CatCards.Content;

/// <summary>One picture card: its stable id, the name printed on it, and what it brings to life.</summary>
/// <param name="Id">Short stable id used by the tray, the printed sheet, the tracker and the script verbs.</param>
/// <param name="Name">The name printed on the card, in the English a child uses (the breed's friendly name).</param>
/// <param name="Kind">What the card's content is, in a few words.</param>
/// <param name="CatNumber">The cat shown on the card (1 … 8), or 0 for cards without a cat.</param>
public sealed record CardInfo(string Id, string Name, string Kind, int CatNumber)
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
        new("C1", Breed(1), "rocket story", 1),
        new("C2", Breed(2), "three-portal story", 2),
        new("C3", Breed(3), "growing-cat story", 3),
        new("C4", Breed(4), "portal story", 4),
        new("C5", Breed(5), "bottle story", 5),
        new("C6", Breed(6), "portal story", 6),
        new("C7", Breed(7), "portal story", 7),
        new("C8", Breed(8), "three-portal rocket story", 8),
        new("T0", "Tap " + Breed(3), "tap cat", 3),
        new("T1", "Tap " + Breed(1), "tap cat", 1),
        new("T2", "Tap " + Breed(2), "tap cat", 2),
        new("T3", "Tap " + Breed(4), "tap cat", 4),
        new("T4", "Tap " + Breed(5), "tap cat", 5),
        new("T5", "Tap " + Breed(6), "tap cat", 6),
        new("T6", "Tap " + Breed(7), "tap cat", 7),
        new("T7", "Tap " + Breed(8), "tap cat", 8),
        new("T8", "Lucky Cat", "tap cat, random", 2),
        new("Y2", "Cloud " + Breed(2), "cloud", 2),
        new("Y3", "Cloud " + Breed(3), "cloud", 3),
        new("Y5", "Cloud Twins", "cloud, two cats", 5),
        new("Y7", "Cloud " + Breed(7), "cloud", 7),
        new("V", "Lessons", "lesson videos", 0),
        new("B", "Ball Tower", "ball-tower game", 0),
        new("F", "Fish", "fish shoal", 0),
        new("S1", "Music Box", "music box", 0),
        new("S2", "Little Theatre", "little theatre", 0),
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
