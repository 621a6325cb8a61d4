using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Props;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>A story card's waiting cat: it idles on the card once the story has ended, and a tap on it plays the story again.</summary>
public static class WaitingCat
{
    /// <summary>Adds the waiting cat <paramref name="catNumber"/> for the story under <paramref name="storyRoot"/>, whose cat is named <paramref name="storyCat"/>.</summary>
    public static void Add(SceneObject content, SceneObject storyRoot, int catNumber, string storyCat)
    {
        var waiting = Shapes.Group(content, "WaitingCat", Vector3.Zero);
        waiting.LocalScale = new Vector3(CatModel.OnCard);
        StandingCatCard.AddCat(waiting, catNumber, 1f);
        waiting.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.3f, 0.32f), Center = new Vector3(0, 0.14f, 0) });
        var replay = waiting.AddComponent<StoryReplay>();
        replay.StoryRoot = storyRoot;
        replay.StoryCat = storyCat;
    }
}
