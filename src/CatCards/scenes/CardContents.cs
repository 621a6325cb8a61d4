using CatCards.Content;
using CatCards.Engine.Core;

namespace CatCards.Scenes;

/// <summary>
/// Makes one content object per card of the deck under "TrackerRoot", named by the card's id and inactive until
/// the tracker sees its card. Cards with content of their own have a builder here; the rest stay empty.
/// </summary>
public static class CardContents
{
    static readonly Dictionary<string, Action<SceneObject, CardInfo>> Builders = new()
    {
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
