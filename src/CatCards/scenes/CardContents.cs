using CatCards.AR;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Scenes.Cards;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.Scenes;

/// <summary>
/// Makes one content object per card of the deck under "TrackerRoot", named by the card's id and inactive until
/// the tracker sees its card. Card space: a card is about 1 unit wide. In a content object's local space x points
/// right along the card, z up the card (away from the reader), and y out of the card towards the camera, so
/// content stands on y = 0 with +y as its up; the tracker places each content object on its card's pose.
/// Every cat card (story, tap, cloud) registers its cat; the story cards also show hints.
/// </summary>
public static class CardContents
{
    /// <summary>Creates every card's content object under <paramref name="trackerRoot"/>; the AR panel is built already.</summary>
    public static void Build(SceneObject trackerRoot)
    {
        var lineImage = trackerRoot.Scene.RequirePath("Canvas/ARPanel/Image/LineImage");
        foreach (var card in Deck.Cards)
        {
            var content = trackerRoot.Scene.CreateObject(card.Id, trackerRoot);
            content.SetActive(false);
            CardBuilders.Build(content, card, lineImage);
            if (card.Kind is CardKind.Story or CardKind.Tap or CardKind.Cloud) content.AddComponent<ModelScript>().modelNum = card.CatNumber;
            if (card.Kind == CardKind.Story) CardHints.Add(content, Wordbook.Card(card.Id));
            // A cloud's cats are hidden until tapped, so only the cats in view from the start say their names.
            if (card.Kind is CardKind.Story or CardKind.Tap) content.AddComponent<SaysItsName>().name = [Wordbook.Breed(card.CatNumber)];
        }
    }
}
