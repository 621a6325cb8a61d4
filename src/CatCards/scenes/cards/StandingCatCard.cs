using System.Numerics;
using CatCards.Content;
using CatCards.Content.Cats;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;

namespace CatCards.Scenes.Cards;

/// <summary>Cards C2 … C8 until their stories arrive: the card's cat standing on the card, idling.</summary>
public static class StandingCatCard
{
    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card) => AddCat(content, card.CatNumber, CatModel.OnCard);

    /// <summary>The cat <paramref name="catNumber"/> as "Cat" under <paramref name="parent"/>, facing the viewer and idling.</summary>
    public static SceneObject AddCat(SceneObject parent, int catNumber, float scale)
    {
        var cat = parent.Scene.CreateObject("Cat", parent);
        cat.LocalEulerAngles = new Vector3(0, 180, 0);
        cat.LocalScale = new Vector3(scale);
        CatModel.Build(cat, CatBreeds.Look(catNumber));
        CatAnimations.AddTo(cat.AddComponent<Animator>(), CatClipEvents.None);
        cat.AddComponent<AudioSource>();
        return cat;
    }
}
