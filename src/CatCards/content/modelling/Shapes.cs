using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>Builds content from solids: one call makes a named child with a mesh, a colour and a local placement.</summary>
public static class Shapes
{
    /// <summary>Adds a child <paramref name="name"/> to <paramref name="parent"/> drawing <paramref name="mesh"/> in <paramref name="color"/>.</summary>
    public static SceneObject Add(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position,
        Vector3? scale = null, Vector3? euler = null, float glow = 0f)
    {
        var obj = Group(parent, name, position, euler);
        if (scale is { } s) obj.LocalScale = s;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        if (glow > 0f) renderer.Material.SetFloat("_Emission", glow);
        return obj;
    }

    /// <summary>Leaves the outline of <paramref name="part"/> (made by <see cref="Add"/>) off; returns it.</summary>
    public static SceneObject NoOutline(SceneObject part)
    {
        var renderer = part.GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"{part.Name} has no renderer.");
        renderer.Material.SetFloat("_NoOutline", 1f);
        return part;
    }

    /// <summary>Adds an empty child used as a pivot or a group.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position, Vector3? euler = null)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.LocalPosition = position;
        if (euler is { } e) obj.LocalEulerAngles = e;
        return obj;
    }
}
