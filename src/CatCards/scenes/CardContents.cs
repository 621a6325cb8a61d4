using CatCards.AR;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Scenes.Cards;
using CatCards.Shared;

namespace CatCards.Scenes;

/// <summary>
/// Makes one content object per card of the deck under "TrackerRoot", named by the card's id and inactive until
/// the tracker sees its card. Card space: a card is about 1 unit wide. In a content object's local space x points
/// right along the card, z up the card (away from the reader), and y out of the card towards the camera, so
/// content stands on y = 0 with +y as its up; the tracker places each content object on its card's pose.
/// Every cat card registers its cat and shows its hints; cards still without content of their own stay empty.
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
            BuildContent(content, card, lineImage);
            // Story, tap and cloud cards are cat cards: each registers the cat it shows; the story cards also show hints.
            if (card.Id[0] is 'C' or 'T' or 'Y') content.AddComponent<ModelScript>().modelNum = card.CatNumber;
            if (card.Id.StartsWith('C')) CardHints.Add(content, card.Name);
        }
    }

    static void BuildContent(SceneObject content, CardInfo card, SceneObject lineImage)
    {
        switch (card.Id)
        {
            case "C1": LanMaoCard.Build(content, card); break;
            case "C2": BuOuCard.Build(content, card); break;
            case "C3": HeiMaoJinJiLaCard.Build(content, card); break;
            case "C4": QiSiCard.Build(content, card); break;
            case "C5": JinJianCengCard.Build(content, card); break;
            case "C6": LanBaiCard.Build(content, card); break;
            case "C7": XiangBinCard.Build(content, card); break;
            case "C8": Point10Card.Build(content, card); break;
            case "T8": TapCatCard.Build(content, card, 8); break;
            case ['T', var n]: TapCatCard.Build(content, card, n - '0'); break;
            case ['Y', _]: CloudCard.Build(content, card); break;
            case "V": LessonCard.Build(content, card); break;
            case "B": BallTowerCard.Build(content); break;
            case "S1": MusicBoxCard.Build(content, card, lineImage); break;
            case "S2": TheatreCard.Build(content, card, lineImage); break;
            case "F": FishCard.Build(content); break;
        }
    }
}
