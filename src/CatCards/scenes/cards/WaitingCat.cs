using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>A story card's waiting cat: it sits on the card facing the camera once the story has ended, and a tap on it plays the story again.</summary>
public static class WaitingCat
{
    /// <summary>Adds the waiting cat for a story whose created cat, under <paramref name="storyRoot"/>, is named <paramref name="storyCat"/>.</summary>
    public static void Add(SceneObject content, SceneObject storyRoot, int catNumber, string storyCat) =>
        Add(content, storyRoot, catNumber, () => StoryReplay.HasLiveChild(storyRoot, storyCat));

    /// <summary>Adds the waiting cat <paramref name="catNumber"/> for the story under <paramref name="storyRoot"/>, playing while <paramref name="running"/> says so.</summary>
    public static void Add(SceneObject content, SceneObject storyRoot, int catNumber, Func<bool> running)
    {
        var waiting = Shapes.Group(content, "WaitingCat", Vector3.Zero);
        waiting.LocalScale = new Vector3(CatModel.OnCard);
        var cat = Shapes.Group(waiting, "Cat", Vector3.Zero, new Vector3(0, 180, 0));
        CatModel.Build(cat, CatBreeds.Look(catNumber));
        CatAnimations.AddTo(cat.AddComponent<Animator>(), CatClipEvents.None, sitting: true);
        cat.AddComponent<FaceTheCamera>();
        cat.AddComponent<AudioSource>();
        waiting.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.3f, 0.32f), Center = new Vector3(0, 0.14f, 0) });
        var replay = waiting.AddComponent<StoryReplay>();
        replay.StoryRoot = storyRoot;
        replay.StoryRunning = running;
    }
}
