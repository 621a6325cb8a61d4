using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>A little cartoon fish, about 0.12 units long along its local X, nose to +X, belly at y = 0.</summary>
public static class Fish
{
    /// <summary>Adds the fish's shapes under <paramref name="parent"/>.</summary>
    public static void Build(SceneObject parent)
    {
        var scale = Color.Hex("#4FC3F7");
        var fin = Color.Hex("#FF8A65");
        Shapes.Add(parent, "Body", Mesh.Sphere(0.04f), scale, new Vector3(0, 0.03f, 0), new Vector3(1.5f, 0.85f, 0.6f));
        Shapes.Add(parent, "Belly", Mesh.Sphere(0.03f), Color.Hex("#E1F5FE"), new Vector3(0.01f, 0.02f, 0), new Vector3(1.5f, 0.6f, 0.65f));
        Shapes.Add(parent, "Tail", Mesh.Cone(0.03f, 0.04f), fin, new Vector3(-0.075f, 0.03f, 0), new Vector3(1f, 1f, 0.3f), new Vector3(0, 0, 90));
        Shapes.Add(parent, "Fin", Mesh.Cone(0.015f, 0.025f), fin, new Vector3(0, 0.062f, 0), new Vector3(1.4f, 1f, 0.3f));
        foreach (var z in new[] { -1f, 1f })
        {
            var eye = Shapes.Add(parent, z < 0 ? "EyeL" : "EyeR", Mesh.Sphere(0.009f), Color.White, new Vector3(0.035f, 0.04f, 0.02f * z));
            Shapes.Add(eye, "Pupil", Mesh.Sphere(0.005f), Color.Hex("#111114"), new Vector3(0.004f, 0, 0.004f * z));
        }
    }
}
