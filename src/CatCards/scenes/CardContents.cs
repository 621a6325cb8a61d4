using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Scenes.Cards;

namespace CatCards.Scenes;

/// <summary>
/// Card space: a card is about 1 unit wide. In a content object's local space x points right along the card, z up
/// the card (away from the reader), and y out of the card towards the camera, so content stands on y = 0 with +y
/// as its up; the tracker places each content object on its card's pose.
/// Makes one content object per card of the deck under "TrackerRoot", named by the card's id and inactive until
/// the tracker sees its card. Cards with content of their own have a builder here; the rest stay empty.
/// </summary>
public static class CardContents
{
    static readonly Dictionary<string, Action<SceneObject, CardInfo>> Builders = new()
    {
        ["C1"] = LanMaoCard.Build,
        ["T0"] = (o, c) => TapCatCard.Build(o, c, 0),
        ["T1"] = (o, c) => TapCatCard.Build(o, c, 1),
        ["T2"] = (o, c) => TapCatCard.Build(o, c, 2),
        ["T3"] = (o, c) => TapCatCard.Build(o, c, 3),
        ["T4"] = (o, c) => TapCatCard.Build(o, c, 4),
        ["T5"] = (o, c) => TapCatCard.Build(o, c, 5),
        ["T6"] = (o, c) => TapCatCard.Build(o, c, 6),
        ["T7"] = (o, c) => TapCatCard.Build(o, c, 7),
        ["T8"] = (o, c) => TapCatCard.Build(o, c, 8),
    };

    /// <summary>Creates every card's content object under <paramref name="trackerRoot"/>.</summary>
    public static void Build(SceneObject trackerRoot)
    {
        foreach (var card in Deck.Cards)
        {
            var content = trackerRoot.Scene.CreateObject(card.Id, trackerRoot);
            content.SetActive(false);
            if (Builders.TryGetValue(card.Id, out var build)) build(content, card);
        }
    }
}
