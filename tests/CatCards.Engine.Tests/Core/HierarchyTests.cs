/*
 * Checks what `SetParent` does to an object's placement, path, parent lookups and active state,
 * and that a move which would close a loop is refused. Both tests build a small tree in the scene
 * callback and move an object once the scene is live.
 */
using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tests.Core;

public class HierarchyTests
{
    sealed class Marker : Component { }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reparenting_keeps_the_local_or_the_world_placement_and_follows_the_new_parents_activation(bool keepWorld)
    {
        SceneObject a = null!, b = null!, child = null!;
        var journal = new List<string>();
        TestWorld.With(scene =>
        {
            a = scene.CreateObject("A");
            a.AddComponent<Marker>();
            a.LocalPosition = new Vector3(10, 0, 0);
            b = scene.CreateObject("B");
            b.AddComponent<Marker>();
            b.LocalPosition = new Vector3(0, 5, 0);
            // B is off, so the move alone must deactivate the child and write the last journal
            // entry.
            b.SetActive(false);
            child = scene.CreateObject("Child", a);
            child.LocalPosition = new Vector3(1, 0, 0);
            child.AddComponent(new Recorder { Journal = journal, Label = "c" });
        });
        Assert.Same(a.GetComponent<Marker>(), child.GetComponentInParent<Marker>());

        child.SetParent(b, keepWorld);

        // Under A the child stands at 10 + 1 = 11 on x. Keeping the world placement leaves it
        // there; keeping the local one adds (1, 0, 0) to B's (0, 5, 0).
        Assert.Equal(keepWorld ? new Vector3(11, 0, 0) : new Vector3(1, 5, 0), child.Position);
        Assert.Equal("B/Child", child.Path);
        // The lookup finds B's marker even though B is inactive.
        Assert.Same(b.GetComponent<Marker>(), child.GetComponentInParent<Marker>());
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("c.deactivate", journal[^1]);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        SceneObject top = null!, deep = null!;
        TestWorld.With(scene =>
        {
            top = scene.CreateObject("Top");
            deep = scene.CreateObject("Deep", scene.CreateObject("Middle", top));
        });
        // The refusal must come before any link is changed, as the intact path afterwards shows.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(deep));
        Assert.Equal("Top/Middle/Deep", deep.Path);
    }
}
