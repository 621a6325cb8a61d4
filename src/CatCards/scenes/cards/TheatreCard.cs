using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;

namespace CatCards.Scenes.Cards;

/// <summary>Card S2: a little theatre whose curtains open on a cat while the card is seen.</summary>
public static class TheatreCard
{
    /// <summary>Fills the card's content object; <paramref name="lineImage"/> is the AR panel's scan guide.</summary>
    public static void Build(SceneObject content, CardInfo card, SceneObject lineImage)
    {
        var stage = Theatre.Build(content);
        stage.AddComponent<Timeline>().Clip = Theatre.Show();
        var controller = stage.AddComponent<TimeLineControllerScript>();
        controller.lineImage = lineImage;
        TheatreEffects.Add(stage);
    }
}
