namespace CatCards.Content;

/// <summary>One picture card: its stable id, the name printed on it, and what it brings to life.</summary>
/// <param name="Id">Short stable id used by the tray, the printed sheet, the tracker and the script verbs.</param>
/// <param name="Name">The name printed on the card.</param>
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

    public static readonly IReadOnlyList<CardInfo> Cards =
    [
        new("C1", "LanMao", "rocket story", 1),
        new("C2", "BuOu", "three-portal story", 2),
        new("C3", "HeiMaoJinJiLa", "growing-cat story", 3),
        new("C4", "QiSi", "portal story", 4),
        new("C5", "JinJianCeng", "bottle story", 5),
        new("C6", "LanBai", "portal story", 6),
        new("C7", "XiangBin", "portal story", 7),
        new("C8", "MengMai", "three-portal rocket story", 8),
        new("T0", "Tap HeiMaoJinJiLa", "tap cat", 3),
        new("T1", "Tap LanMao", "tap cat", 1),
        new("T2", "Tap BuOu", "tap cat", 2),
        new("T3", "Tap QiSi", "tap cat", 4),
        new("T4", "Tap JinJianCeng", "tap cat", 5),
        new("T5", "Tap LanBai", "tap cat", 6),
        new("T6", "Tap XiangBin", "tap cat", 7),
        new("T7", "Tap MengMai", "tap cat", 8),
        new("T8", "Lucky Cat", "tap cat, random", 2),
        new("Y2", "Cloud BuOu", "cloud", 2),
        new("Y3", "Cloud HeiMaoJinJiLa", "cloud", 3),
        new("Y5", "Cloud Twins", "cloud, two cats", 5),
        new("Y7", "Cloud XiangBin", "cloud", 7),
        new("V", "Lessons", "lesson videos", 0),
        new("B", "Ball Tower", "ball-tower game", 0),
        new("F", "Fish", "fish shoal", 0),
        new("S1", "Music Box", "music box", 0),
        new("S2", "Little Theatre", "little theatre", 0),
    ];

    /// <summary>The card with this id, or null.</summary>
    public static CardInfo? Find(string id)
    {
        foreach (var card in Cards)
            if (card.Id == id) return card;
        return null;
    }
}
