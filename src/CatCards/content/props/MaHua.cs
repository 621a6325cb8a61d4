using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Props;

/// <summary>A twisted golden dough stick, about 0.09 units long along its local X, with a trigger box around it.</summary>
public static class MaHua
{
    /// <summary>Adds the snack "MaHua" under <paramref name="parent"/> at <paramref name="position"/>; returns it.</summary>
    public static SceneObject Build(SceneObject parent, Vector3 position)
    {
        var stick = Shapes.Group(parent, "MaHua", position);
        var dough = Color.Hex("#D9A24E");
        var crust = Color.Hex("#B9782F");
        for (int i = 0; i < 9; i++)
        {
            float x = -0.04f + 0.01f * i, a = i * 1.2f;
            Shapes.Add(stick, "Twist" + i, Mesh.Sphere(0.011f), i % 2 == 0 ? dough : crust, new Vector3(x, MathF.Sin(a) * 0.006f, MathF.Cos(a) * 0.006f));
        }
        stick.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.03f, 0.03f), IsTrigger = true });
        return stick;
    }
}
