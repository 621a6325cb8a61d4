using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Engine.Physics;

/// <summary>Ray queries against the enabled colliders of active objects in a scene.</summary>
public static class Physics
{
    /// <summary>The scene's main camera: the first active and enabled <see cref="Camera"/> in creation order, or null.</summary>
    public static Camera? MainCamera(Scene scene) => scene.FindFirst<Camera>();

    /// <summary>The nearest collider hit by the ray from <paramref name="camera"/> through a screen point, within <paramref name="maxDistance"/>.</summary>
    public static RaycastHit? Raycast(Camera camera, Vector2 screenPoint, float maxDistance) =>
        Raycast(camera.Scene, camera.ScreenPointToRay(screenPoint, camera.Game.ScreenSize), maxDistance);

    /// <summary>The nearest collider of <paramref name="scene"/> hit by <paramref name="ray"/> within <paramref name="maxDistance"/>.</summary>
    public static RaycastHit? Raycast(Scene scene, Ray ray, float maxDistance)
    {
        RaycastHit? best = null;
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsActiveAndEnabled: true } c) continue;
            if (c.Intersect(ray) is not { } d || d > maxDistance) continue;
            if (best == null || d < best.Value.Distance) best = new RaycastHit(c, d, ray.At(d));
        }
        return best;
    }

    /// <summary>Fills <paramref name="hits"/> with every collider hit within <paramref name="maxDistance"/>, nearest first.</summary>
    public static void RaycastAll(Camera camera, Vector2 screenPoint, float maxDistance, List<RaycastHit> hits)
    {
        hits.Clear();
        var ray = camera.ScreenPointToRay(screenPoint, camera.Game.ScreenSize);
        var components = camera.Scene.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsActiveAndEnabled: true } c && c.Intersect(ray) is { } d && d <= maxDistance)
                hits.Add(new RaycastHit(c, d, ray.At(d)));
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }
}
