using CatCards.Words;

namespace CatCards.Content;

/// <summary>One picture card: its stable id, which also keys its name in the word tables, and what it brings to life.</summary>
/// <param name="Id">Short stable id used by the tray, the printed sheet, the tracker and the script verbs.</param>
/// <param name="Kind">What the card brings to life.</param>
/// <param name="CatNumber">The cat shown on the card (1 … 8), or 0 for cards without a cat.</param>
public sealed record CardInfo(string Id, CardKind Kind, int CatNumber)
{
    /// <summary>The name printed on the card, in English.</summary>
    public string Name => Wordbook.English(Wordbook.Card(Id));

    /// <summary>Path of the card's content object in the AR scene.</summary>
    public string ContentPath => "TrackerRoot/" + Id;
}

/// <summary>The deck of 26 picture cards, in the order they are printed and shown in the tray.</summary>
public static class Deck
{
    /// <summary>The eight cat names, indexed by cat number − 1.</summary>
    public static readonly string[] CatNames =
        ["LanMao", "BuOu", "HeiMaoJinJiLa", "QiSi", "JinJianCeng", "LanBai", "XiangBin", "MengMai"];

    /// <summary>Every card; the word tables name them as children read them.</summary>
    public static readonly IReadOnlyList<CardInfo> Cards =
    [
        new("C1", CardKind.Story, 1),
        new("C2", CardKind.Story, 2),
        new("C3", CardKind.Story, 3),
        new("C4", CardKind.Story, 4),
        new("C5", CardKind.Story, 5),
        new("C6", CardKind.Story, 6),
        new("C7", CardKind.Story, 7),
        new("C8", CardKind.Story, 8),
        new("T0", CardKind.Tap, 3),
        new("T1", CardKind.Tap, 1),
        new("T2", CardKind.Tap, 2),
        new("T3", CardKind.Tap, 4),
        new("T4", CardKind.Tap, 5),
        new("T5", CardKind.Tap, 6),
        new("T6", CardKind.Tap, 7),
        new("T7", CardKind.Tap, 8),
        new("T8", CardKind.Tap, 2),
        new("Y2", CardKind.Cloud, 2),
        new("Y3", CardKind.Cloud, 3),
        new("Y5", CardKind.Cloud, 5),
        new("Y7", CardKind.Cloud, 7),
        new("V", CardKind.Lesson, 0),
        new("B", CardKind.BallTower, 0),
        new("F", CardKind.Fish, 0),
        new("S1", CardKind.MusicBox, 0),
        new("S2", CardKind.Theatre, 0),
    ];

    /// <summary>The card with this id, or null.</summary>
    public static CardInfo? Find(string id)
    {
        foreach (var card in Cards)
            if (card.Id == id) return card;
        return null;
    }
}
