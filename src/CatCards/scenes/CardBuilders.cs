using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Scenes.Cards;

namespace CatCards.Scenes;

/// <summary>
/// The builder of every card of the deck, one row a card: a new card is a row of the deck, a row here and the
/// builder it names. The builder fills the card's content object; the scan guide is there for the cards that
/// show and hide it themselves.
/// </summary>
public static class CardBuilders
{
    static readonly Dictionary<string, Action<SceneObject, CardInfo, SceneObject>> ById = new()
    {
        ["C1"] = (content, card, _) => LanMaoCard.Build(content, card),
        ["C2"] = (content, card, _) => BuOuCard.Build(content, card),
        ["C3"] = (content, card, _) => HeiMaoJinJiLaCard.Build(content, card),
        ["C4"] = (content, card, _) => QiSiCard.Build(content, card),
        ["C5"] = (content, card, _) => JinJianCengCard.Build(content, card),
        ["C6"] = (content, card, _) => LanBaiCard.Build(content, card),
        ["C7"] = (content, card, _) => XiangBinCard.Build(content, card),
        ["C8"] = (content, card, _) => Point10Card.Build(content, card),
        ["T0"] = (content, card, _) => TapCatCard.Build(content, card, 0),
        ["T1"] = (content, card, _) => TapCatCard.Build(content, card, 1),
        ["T2"] = (content, card, _) => TapCatCard.Build(content, card, 2),
        ["T3"] = (content, card, _) => TapCatCard.Build(content, card, 3),
        ["T4"] = (content, card, _) => TapCatCard.Build(content, card, 4),
        ["T5"] = (content, card, _) => TapCatCard.Build(content, card, 5),
        ["T6"] = (content, card, _) => TapCatCard.Build(content, card, 6),
        ["T7"] = (content, card, _) => TapCatCard.Build(content, card, 7),
        ["T8"] = (content, card, _) => TapCatCard.Build(content, card, TapCatCard.Random),
        ["Y2"] = (content, card, _) => CloudCard.BuildParticleCat(content, card),
        ["Y3"] = (content, card, _) => CloudCard.BuildFlippingCloud(content, card),
        ["Y5"] = (content, card, _) => CloudCard.BuildTwins(content, card),
        ["Y7"] = (content, card, _) => CloudCard.BuildPlainCat(content, card),
        ["V"] = (content, card, _) => LessonCard.Build(content, card),
        ["B"] = (content, _, _) => BallTowerCard.Build(content),
        ["F"] = (content, _, _) => FishCard.Build(content),
        ["S1"] = MusicBoxCard.Build,
        ["S2"] = TheatreCard.Build,
    };

    /// <summary>Fills <paramref name="content"/> with <paramref name="card"/>'s content; a card without a builder is a fault of the deck, named at once.</summary>
    public static void Build(SceneObject content, CardInfo card, SceneObject lineImage)
    {
        if (!ById.TryGetValue(card.Id, out var build))
            throw new InvalidOperationException($"Card '{card.Id}' ({card.Name}) has no builder.");
        build(content, card, lineImage);
    }

    /// <summary>The ids that have a builder, for the check that the deck and this table agree.</summary>
    public static IEnumerable<string> Ids => ById.Keys;
}
