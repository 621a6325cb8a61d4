namespace CatCards.Engine.Core;

/// <summary>
/// Calls the creation, activation and deactivation hooks of components at the right moments, each behind the
/// game's guard. While a tree is being built, activations wait until the build ends, so that creation steps can
/// look up the whole tree.
/// </summary>
sealed class Lifecycle(Game game)
{
    readonly List<Component> pending = [];
    int buildDepth;

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Creation steps may build more objects; their components join the end of the list.
        for (int i = 0; i < pending.Count; i++) Activate(pending[i]);
        pending.Clear();
    }

    internal void Activate(Component c)
    {
        if (buildDepth > 0) { pending.Add(c); return; }
        if (c.IsDestroyed || !c.Object.ActiveInHierarchy) return;
        if (!c.Created)
        {
            c.Created = true;
            game.Guard(c, static c => c.OnCreate());
            if (c.IsDestroyed || !c.Object.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.ActivationCalled) return;
        c.ActivationCalled = true;
        game.Guard(c, static c => c.OnActivate());
    }

    internal void Deactivate(Component c)
    {
        if (!c.ActivationCalled) return;
        c.ActivationCalled = false;
        game.Guard(c, static c => c.OnDeactivate());
    }
}
