using System.Numerics;
using CatCards.Content.Fish;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Fish;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card F: an aquarium on the card with a shoal of 200 tangs that flock inside it, and the two schools of placed
/// tangs beside it. The tank and the shoal share one placement whose scale maps the shoal's units onto the card, so
/// the spawner's fixed spawn box and the fish's speeds fit the tank.
/// </summary>
public static class FishCard
{
    /// <summary>Card widths per unit of the shoal.</summary>
    const float ShoalScale = 0.02f;

    static readonly Template BlueTang = Fish("BlueTang", Tangs.BuildBlue);
    static readonly Template YellowTang = Fish("YellowTang", Tangs.BuildYellow);

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content)
    {
        // The tank stands on the card towards its top edge, leaving room in front for the blue school.
        var centre = new Vector3(0, Aquarium.Glass.Y / 2 * ShoalScale + 0.002f, 0.1f);
        var tank = Shapes.Group(content, "Aquarium", centre);
        tank.LocalScale = new Vector3(ShoalScale);
        Aquarium.Build(tank);

        var shoal = Shapes.Group(content, "Shoal", centre);
        shoal.LocalScale = new Vector3(ShoalScale);
        shoal.AddComponent<Body>();
        var app = shoal.AddComponent<App>();
        app.templatePrefab = BlueTang;
        app.templatePrefab1 = YellowTang;
        app.shoalBounds = tank.FindChild("Bounds");
        app.finalPositionObject = shoal;

        TangSchools.Build(content);
        content.AddComponent<FishImageTarget>().fishController = tank;
        content.AddComponent<FishController>();
        content.AddComponent<FishScaleController>();
    }

    // A fish about as long as the neighbour radius, so the shoal reads as fish on the card and not as specks.
    static Template Fish(string name, Action<SceneObject> build) => new(name, fish =>
    {
        fish.LocalScale = new Vector3(2.2f);
        build(fish);
        fish.AddComponent<Entity>();
    });
}
