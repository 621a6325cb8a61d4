using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Fish;

/// <summary>A pinch of fish food in the shoal's units: a few orange and brown flakes about three units across, one mesh, hidden until dropped.</summary>
public static class FoodPinch
{
    static readonly Color[] Flakes = [Color.Hex("#E8743B"), Color.Hex("#B5652E"), Color.Hex("#F2A541")];

    /// <summary>Adds the pinch "Food" under <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var random = new Random(3);
        var flakes = new List<MeshMerge.Part>();
        for (int i = 0; i < 7; i++)
        {
            var at = new Vector3(Spread(random), Spread(random) * 0.6f, Spread(random));
            var turn = new Vector3(random.NextSingle() * 60f, random.NextSingle() * 360f, 0);
            flakes.Add(new(Mesh.Box(0.7f, 0.15f, 0.55f), Flakes[i % Flakes.Length], at, turn, Vector3.One));
        }
        var pinch = Shapes.NoOutline(Shapes.Add(parent, "Food", Mesh.Of(MeshMerge.Combine(flakes)), Color.White, Vector3.Zero));
        pinch.SetActive(false);
        return pinch;
    }

    static float Spread(Random random) => (random.NextSingle() * 2f - 1f) * 1.4f;
}
