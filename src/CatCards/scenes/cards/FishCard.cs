using System.Numerics;
using CatCards.Content.Fish;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Fish;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card F: an aquarium on the card with a shoal of 200 tangs, two blue to one yellow, that flock inside it, and the two schools of placed
/// tangs beside it. The tank and the shoal share one placement whose scale maps the shoal's units onto the card, so
/// the spawner's fixed spawn box and the fish's speeds fit the tank. A tap on the tank drops food for the shoal.
/// </summary>
public static class FishCard
{
    /// <summary>Card widths per unit of the shoal: the tank is 0.8 card widths wide.</summary>
    static readonly float ShoalScale = 0.8f / Aquarium.Glass.X;

    static readonly Template BlueTang = Fish("BlueTang", Tangs.BuildBlue);
    // The rest of the shoal is mostly blue: every third fish, by its number in the shoal, a yellow one among them.
    static readonly Template ReefTang = Fish("ReefTang", fish =>
    {
        bool yellow = fish.Parent!.Children.Count % 3 == 0;
        fish.Name = yellow ? "YellowTang" : "BlueTang";
        if (yellow) Tangs.BuildYellow(fish);
        else Tangs.BuildBlue(fish);
    });

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content)
    {
        // The tank stands on the card towards its top edge, clear of the card's name below it.
        var centre = new Vector3(0, Aquarium.Glass.Y / 2 * ShoalScale + 0.002f, 0.1f);
        var tank = Shapes.Group(content, "Aquarium", centre);
        tank.LocalScale = new Vector3(ShoalScale);
        Aquarium.Build(tank);

        var shoal = Shapes.Group(content, "Shoal", centre);
        shoal.LocalScale = new Vector3(ShoalScale);
        shoal.AddComponent<Body>();
        var app = shoal.AddComponent<App>();
        app.templatePrefab = BlueTang;
        app.templatePrefab1 = ReefTang;
        app.shoalBounds = tank.FindChild("Bounds");
        app.finalPositionObject = shoal;
        // The whole glass takes taps: a tap anywhere on the tank feeds the fish.
        shoal.AddComponent<BoxCollider>().Size = Aquarium.Glass;
        shoal.AddComponent<AudioSource>().Clip = FeedbackSounds.Plop;
        var food = shoal.AddComponent<FishFood>();
        food.Pinch = FoodPinch.Build(tank);
        food.Bounds = app.shoalBounds!;

        TangSchools.Build(content, centre.Y + (Aquarium.SandDepth - Aquarium.Glass.Y / 2) * ShoalScale);
        content.AddComponent<FishImageTarget>().fishController = tank;
        content.AddComponent<FishController>();
        content.AddComponent<FishScaleController>();
    }

    // A fish a little longer than the neighbour radius, so the shoal reads as fish on the card, eyes and all,
    // and not as specks.
    const float FishLength = 3f;

    static Template Fish(string name, Action<SceneObject> build) => new(name, fish =>
    {
        fish.LocalScale = new Vector3(FishLength);
        build(fish);
        fish.AddComponent<Entity>();
    });
}
