using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Fish;

/// <summary>A pinch of fish food in the shoal's units: a few red, brown and orange flakes about five units across, bold on the sand, one mesh, hidden until dropped.</summary>
public static class FoodPinch
{
    static readonly Color[] Flakes = [Color.Hex("#E4572E"), Color.Hex("#8C3B1E"), Color.Hex("#FF8C1A")];

    /// <summary>Adds the pinch "Food" under <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var random = new Random(3);
        var flakes = new List<MeshMerge.Part>();
        for (int i = 0; i < 7; i++)
        {
            var at = new Vector3(Spread(random), Spread(random) * 0.6f, Spread(random));
            var turn = new Vector3(random.NextSingle() * 60f, random.NextSingle() * 360f, 0);
            flakes.Add(new(Mesh.Box(1.3f, 0.3f, 1f), Flakes[i % Flakes.Length], at, turn, Vector3.One));
        }
        var pinch = Shapes.NoOutline(Shapes.Add(parent, "Food", Mesh.Of(MeshMerge.Combine(flakes)), Color.White, Vector3.Zero));
        pinch.SetActive(false);
        return pinch;
    }

    static float Spread(Random random) => (random.NextSingle() * 2f - 1f) * 2.2f;
}
