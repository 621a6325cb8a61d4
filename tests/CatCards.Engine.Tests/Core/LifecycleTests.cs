/*
 * Checks when components get their hooks as objects are created, switched on and off, and
 * destroyed, and how lookups treat inactive objects. The tests build a scene in a callback, then
 * toggle objects or run frames. Mostly a `Recorder` writes each hook to a journal, which is
 * compared with the expected order; its label is the prefix of each entry.
 */
using CatCards.Engine.Core;

namespace CatCards.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Creation_waits_for_the_whole_scene_so_lookups_of_later_children_succeed()
    {
        SceneObject? seen = null;
        var host = TestWorld.With(scene =>
        {
            var root = scene.CreateObject("Root");
            // The probe is attached before Later and Deep exist. If its create hook ran at once,
            // the lookup would find nothing and `seen` would stay null.
            root.AddComponent(new Probe(r => seen = r.Object.FindChild("Later/Deep")));
            var later = scene.CreateObject("Later", root);
            scene.CreateObject("Deep", later);
        });
        Assert.NotNull(seen);
        Assert.Equal("Root/Later/Deep", seen!.Path);
    }

    [Fact]
    public void Hooks_run_in_lifecycle_order_across_activation_and_destruction()
    {
        var journal = new List<string>();
        SceneObject obj = null!;
        var host = TestWorld.With(scene =>
        {
            obj = scene.CreateObject("A");
            obj.AddComponent(new Recorder { Journal = journal, Label = "a" });
        });
        host.Frame();
        // Switching off and on adds a second deactivate and activate, but create and start must
        // not come again.
        obj.SetActive(false);
        obj.SetActive(true);
        host.Frame();
        host.Scene.Destroy(obj);
        Assert.Contains("a.update", journal); // still updates in the frame it is marked
        host.Frame();
        Assert.Equal(
            ["a.create", "a.activate", "a.start", "a.update", "a.deactivate", "a.activate", "a.update", "a.deactivate", "a.destroyed"],
            Collapse(journal));
        Assert.True(obj.IsDestroyed);
    }

    // Runs of repeated updates fold into one entry so the order reads plainly.
    static List<string> Collapse(List<string> journal)
    {
        var result = new List<string>();
        // Only repeated updates are folded: update, update, deactivate becomes update, deactivate.
        // A hook such as create that ran twice in a row keeps both entries, so the comparison
        // would fail.
        foreach (var e in journal)
            if (result.Count == 0 || result[^1] != e || e != "a.update") result.Add(e);
        return result;
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_first_activated()
    {
        var journal = new List<string>();
        SceneObject obj = null!;
        var host = TestWorld.With(scene =>
        {
            obj = scene.CreateObject("A");
            // Switched off before the recorder is attached, so the component never sees an active
            // object while the scene is built.
            obj.SetActive(false);
            obj.AddComponent(new Recorder { Journal = journal, Label = "a" });
        });
        host.Advance(0.5f);
        Assert.Empty(journal);
        // Create and activate run inside this call, with no frame in between. Start is not in the
        // list yet, since it waits for a frame.
        obj.SetActive(true);
        Assert.Equal(["a.create", "a.activate"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_children_and_lookups_by_name_skip_them()
    {
        SceneObject parent = null!;
        var journal = new List<string>();
        var host = TestWorld.With(scene =>
        {
            parent = scene.CreateObject("Parent");
            var child = scene.CreateObject("Child", parent);
            child.AddComponent(new Recorder { Journal = journal, Label = "c" });
        });
        parent.SetActive(false);
        // The child's own flag stays true while its effective state follows the parent, so it can
        // come back when the parent does.
        Assert.False(parent.FindChild("Child")!.ActiveInHierarchy);
        Assert.True(parent.FindChild("Child")!.ActiveSelf);
        // Lookup by name passes over inactive objects, while lookup by path still finds them.
        Assert.Null(host.Scene.Find("Child"));
        Assert.NotNull(host.Scene.FindPath("Parent/Child"));
        Assert.Equal("c.deactivate", journal[^1]);
    }

    [Fact]
    public void The_first_active_instance_is_the_first_in_creation_order()
    {
        Recorder first = null!, second = null!;
        SceneObject firstObj = null!;
        var host = TestWorld.With(scene =>
        {
            firstObj = scene.CreateObject("One");
            first = firstObj.AddComponent<Recorder>();
            second = scene.CreateObject("Two").AddComponent<Recorder>();
        });
        Assert.Same(first, host.Scene.FindFirst<Recorder>());
        // With the first object off, the search must move on to the next one in creation order.
        firstObj.SetActive(false);
        Assert.Same(second, host.Scene.FindFirst<Recorder>());
    }

    /// <summary>
    /// Hands itself to a callback from its create hook, so a test can look at the scene at that
    /// exact moment.
    /// </summary>
    sealed class Probe(Action<Probe> onCreate) : Component
    {
        protected override void OnCreate() => onCreate(this);
    }
}
