using System.Reflection;
using CatCards.Engine.Core;

namespace CatCards.Engine.Scheduling;

/// <summary>
/// Calls of a component's own method by name after a delay, and delayed destruction. A call still runs when its
/// object was deactivated meanwhile, never once the component was destroyed. Entries are kept in a reused list.
/// </summary>
public sealed class DeferredCalls
{
    struct Entry
    {
        public double Due;
        public long Sequence;
        public Component? Owner;
        public MethodInfo? Method;
        public SceneObject? DestroyTarget;
    }

    readonly Scene scene;
    readonly List<Entry> entries = [];
    readonly List<Entry> due = [];
    readonly Dictionary<(Type, string), MethodInfo?> methods = [];
    static readonly Comparison<Entry> ByDue = (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);
    long sequence;

    internal DeferredCalls(Scene scene) => this.scene = scene;

    /// <summary>Schedules <paramref name="owner"/>'s method <paramref name="name"/> after <paramref name="delay"/> seconds; an unknown name is a logged warning.</summary>
    public void Schedule(Component owner, string name, float delay)
    {
        var method = Lookup(owner.GetType(), name);
        if (method == null)
        {
            scene.Game.Services.Log.Warning($"{owner.GetType().Name} on '{owner.Object.Path}' has no method '{name}' to call later.");
            return;
        }
        entries.Add(new Entry { Due = scene.Time + Math.Max(0f, delay), Sequence = sequence++, Owner = owner, Method = method });
    }

    internal void ScheduleDestroy(SceneObject target, float delay) =>
        entries.Add(new Entry { Due = scene.Time + delay, Sequence = sequence++, DestroyTarget = target });

    MethodInfo? Lookup(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        for (var t = type; t != null && found == null; t = t.BaseType)
            found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        methods[(type, name)] = found;
        return found;
    }

    internal void RunDue()
    {
        if (entries.Count == 0) return;
        double now = scene.Time;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Due > now + 1e-9) continue;
            due.Add(entries[i]);
            entries.RemoveAt(i);
        }
        if (due.Count == 0) return;
        due.Sort(ByDue);
        foreach (var e in due)
        {
            if (e.DestroyTarget != null) { scene.Destroy(e.DestroyTarget); continue; }
            var owner = e.Owner!;
            if (owner.IsDestroyed) continue;
            scene.Game.Guard(owner, e.Method!, static (c, m) => m.Invoke(c, null));
        }
        due.Clear();
    }
}
