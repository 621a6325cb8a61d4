using System.Reflection;
using CatCards.Engine.Core;

namespace CatCards.Engine.Animation;

/// <summary>
/// Calls an animation event's method on every component of an object that has a public method of that name
/// without parameters. Method look-ups are cached per component type; a name that no component has is one
/// logged warning per object and name.
/// </summary>
public sealed class AnimationEventDispatcher
{
    readonly Dictionary<(Type, string), MethodInfo?> methods = [];
    readonly HashSet<(SceneObject, string)> warned = [];

    /// <summary>Fires <paramref name="method"/> on the components of <paramref name="target"/>; false when none has it.</summary>
    public bool Fire(SceneObject target, string method)
    {
        bool found = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || Lookup(c.GetType(), method) is not { } m) continue;
            found = true;
            target.Scene.Game.Guard(c, m, static (comp, info) => info.Invoke(comp, null));
        }
        if (!found && warned.Add((target, method)))
            target.Scene.Game.Services.Log.Warning($"Animation event '{method}' on '{target.Path}': no component has a public method of that name.");
        return found;
    }

    MethodInfo? Lookup(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var cached)) return cached;
        var found = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        methods[(type, name)] = found;
        return found;
    }
}
