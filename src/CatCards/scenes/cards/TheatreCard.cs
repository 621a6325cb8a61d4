using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card S2: a little theatre whose curtains open on two cats when the card is found, with a tune while they are
/// open; a tap on the stage plays the show again once they have closed.
/// </summary>
public static class TheatreCard
{
    /// <summary>Fills the card's content object; <paramref name="lineImage"/> is the AR panel's scan guide.</summary>
    public static void Build(SceneObject content, CardInfo card, SceneObject lineImage)
    {
        var stage = Theatre.Build(content);
        stage.AddComponent<Timeline>().Clip = Theatre.Show()
            .Event(0f, nameof(TheatreShow.CurtainsOpen))
            .Event(5.6f, nameof(TheatreShow.PartnerTrick))
            .Event(8f, nameof(TheatreShow.PartnerTrick));
        var controller = stage.AddComponent<TimeLineControllerScript>();
        controller.lineImage = lineImage;
        TheatreEffects.Add(stage);
        // The whole stage takes taps, for an encore.
        var collider = stage.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.74f, 0.62f, 0.44f);
        collider.Center = new Vector3(0, 0.31f, 0);
        var music = stage.AddComponent<AudioSource>();
        music.Clip = FeedbackSounds.TheatreTune;
        music.Volume = 0.8f;
        var show = stage.AddComponent<TheatreShow>();
        show.partner = stage.RequireChild<Animator>("HuangMao");
        show.entrance = TheatreEffects.Entrance;
        show.tricks = ["Dianji3", "click2"];
    }
}
