using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Props;

namespace CatCards.Scenes.Cards;

/// <summary>Card S1: a music box that plays its tune, drum turning, dancer twirling and notes floating up, while the card is seen.</summary>
public static class MusicBoxCard
{
    /// <summary>Fills the card's content object; <paramref name="lineImage"/> is the AR panel's scan guide.</summary>
    public static void Build(SceneObject content, CardInfo card, SceneObject lineImage)
    {
        var (box, notes) = MusicBox.Build(content);
        var audio = box.AddComponent<AudioSource>();
        audio.Clip = Sounds.MusicBox();
        audio.Loop = true;
        audio.Volume = 0.7f;
        box.AddComponent(new NotesWithMusic { Music = audio, Notes = notes });
        var controller = content.AddComponent<TaAudioController>();
        controller.audioSource = audio;
        controller.lineImage = lineImage;
        MusicBoxButton.Add(content, card);
    }
}
