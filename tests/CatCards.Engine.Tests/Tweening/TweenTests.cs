/*
 * Checks tweens by starting them on objects in a headless host, advancing its time and reading the
 * values back. The calls that start a tween return a handle, which can set easing and loops, kill
 * the tween or tell whether it is running. Scene.Tweens.Count shows whether finished, killed and
 * orphaned tweens are really gone. Finished tween state is pooled, so two tests check that an old
 * handle cannot reach the tween that uses it next.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tests.Tweening;

public class TweenTests
{
    static (Engine.Hosting.HeadlessHost host, SceneObject obj, UiGroup group) World()
    {
        SceneObject obj = null!;
        UiGroup group = null!;
        var host = TestWorld.With(scene =>
        {
            obj = scene.CreateObject("A");
            group = obj.AddComponent<UiGroup>();
        });
        return (host, obj, group);
    }

    [Fact]
    public void A_tween_goes_from_the_value_at_its_start_to_the_target_with_out_quad_easing()
    {
        var (host, obj, _) = World();
        obj.LocalScale = Vector3.Zero;
        obj.ScaleTo(2f, 1f);
        host.Advance(0.5f);
        // Out-quad is 1 - (1 - t)², so halfway the scale is 2 * 0.75 = 1.5, where a linear tween
        // would give 1.
        Assert.Equal(2f * Easing.Evaluate(Ease.OutQuad, 0.5f), obj.LocalScale.X, 3);
        host.Advance(0.5f);
        // Compared without tolerance: the last step must land on the target itself, not on a
        // rounded value near it.
        Assert.Equal(new Vector3(2f), obj.LocalScale);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void A_counted_yoyo_ends_back_at_the_start_and_an_endless_one_keeps_going()
    {
        var (host, _, group) = World();
        group.Alpha = 0f;
        // A loop is one leg, up or down, of one second. Eight legs end at 8 s on a downward one,
        // back at 0, and the waits of 1, 1 and 6.1 s go just past that.
        group.FadeTo(1f, 1f).SetLoops(8, LoopType.Yoyo);
        host.Advance(1f);
        Assert.Equal(1f, group.Alpha, 2);
        host.Advance(1f);
        Assert.Equal(0f, group.Alpha, 2);
        host.Advance(6.1f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0, host.Scene.Tweens.Count);

        group.FadeTo(1f, 1f).SetLoops(-1, LoopType.Yoyo);
        // 101 is odd, so the endless tween has just finished an upward leg and alpha is near 1.
        host.Advance(101f);
        Assert.Equal(1f, group.Alpha, 2);
        Assert.Equal(1, host.Scene.Tweens.Count);
    }

    [Fact]
    public void Tweens_keep_running_on_inactive_objects_and_end_silently_with_destruction()
    {
        var (host, obj, _) = World();
        obj.MoveLocalTo(new Vector3(10, 0, 0), 1f);
        obj.SetActive(false);
        host.Advance(1f);
        Assert.Equal(10f, obj.LocalPosition.X, 3);

        // The object is destroyed right after this tween starts; the empty log shows that dropping
        // its tween raised no complaint.
        obj.MoveLocalTo(Vector3.Zero, 1f);
        host.Scene.Destroy(obj);
        host.Advance(0.5f);
        Assert.Equal(0, host.Scene.Tweens.Count);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Of_two_tweens_on_one_quantity_the_later_started_wins()
    {
        var (host, _, group) = World();
        // Starts at 0.5, so that neither target is already met and the result shows which tween
        // wrote last. Both end at 0.7 s, before the 0.8 s are over.
        group.Alpha = 0.5f;
        group.FadeTo(1f, 0.7f);
        group.FadeTo(0f, 0.7f);
        host.Advance(0.8f);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_rotation_tween_takes_the_shortest_way_round()
    {
        var (host, obj, _) = World();
        obj.EulerAngles = new Vector3(0, 350, 0);
        // From 350 to 10 degrees is 20 the short way, through 0; the long way would pass 180 at
        // half time. Linear easing puts the halfway value at 0.
        obj.RotateTo(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        host.Advance(0.5f);
        var y = obj.EulerAngles.Y;
        // The angle may be read back from either side of the wrap, as 0.01 or as 359.99.
        Assert.True(y < 1f || y > 359f, $"halfway should be near 0°, was {y}");
    }

    [Fact]
    public void Anchored_x_moves_only_x()
    {
        UiRect rect = null!;
        var host = TestWorld.With(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            rect = scene.CreateObject("R", canvas).AddComponent<UiRect>();
        });
        // Y starts at a value other than zero, so a tween that wrote the whole vector with a
        // default Y would be caught.
        rect.AnchoredPosition = new Vector2(-2200, -960);
        rect.MoveAnchoredXTo(-906, 2f);
        host.Advance(2f);
        Assert.Equal(new Vector2(-906, -960), rect.AnchoredPosition);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_and_a_stale_kill_leaves_the_reused_tween_alone()
    {
        var (host, obj, _) = World();
        obj.LocalScale = Vector3.Zero;
        var endless = obj.ScaleTo(1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.Advance(0.5f);
        // Killed at 0.5 on the way up. Half a second later the scale would be 1 if the tween were
        // still running.
        endless.Kill();
        host.Advance(0.5f);
        Assert.Equal(0.5f, obj.LocalScale.X, 2);
        Assert.Equal(0, host.Scene.Tweens.Count);

        var next = obj.ScaleTo(2f, 1f);
        // Killing through an old handle does nothing and does not throw, so callers need not check
        // first. The new tween still runs from 0.5 to 2.
        endless.Kill();
        host.Advance(1.1f);
        Assert.False(next.IsRunning);
        Assert.Equal(2f, obj.LocalScale.X, 3);
    }

    [Fact]
    public void A_handle_kept_past_the_end_of_its_tween_cannot_change_the_pooled_tween_that_is_reused()
    {
        var (host, obj, group) = World();
        var kept = group.FadeTo(0f, 0.1f);
        Assert.True(kept.IsRunning);
        host.Advance(0.2f);
        Assert.False(kept.IsRunning);

        // The next tween takes the finished one's pooled state; the old handle must not reach it.
        obj.LocalScale = Vector3.Zero;
        var next = obj.ScaleTo(1f, 1f).SetEase(Ease.Linear);
        // Unlike Kill, the setters throw on a finished tween, so a setting that would be lost is
        // noticed.
        Assert.Throws<InvalidOperationException>(() => kept.SetLoops(-1));
        Assert.Throws<InvalidOperationException>(() => kept.SetEase(Ease.InQuad));
        host.Advance(0.5f);
        // Shows that the rejected easing did not reach the new tween: in-quad would give 0.25
        // here, linear gives 0.5. Likewise, an endless loop would keep it running past the next
        // check.
        Assert.Equal(0.5f, obj.LocalScale.X, 3);
        host.Advance(0.6f);
        Assert.False(next.IsRunning);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void Every_quantity_reaches_its_target_and_leaves_its_neighbours_alone()
    {
        SceneObject obj = null!;
        UiRect rect = null!;
        Image image = null!;
        var material = new Rendering.Material();
        var host = TestWorld.With(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var ui = scene.CreateObject("R", canvas);
            rect = ui.AddComponent<UiRect>();
            image = ui.AddComponent<Image>();
            var parent = scene.CreateObject("P");
            // Moves the parent off the origin so that local and world positions differ by 100 in
            // x.
            parent.LocalPosition = new Vector3(100, 0, 0);
            obj = scene.CreateObject("A", parent);
        });
        obj.LocalPosition = new Vector3(1, 2, 3);
        rect.AnchoredPosition = new Vector2(5, 6);
        // Coordinates are picked by index, 0 for x, 1 for y and 2 for z. These two tweens run
        // together on one position, so each must write just its own coordinate, and x has to stay
        // at 1.
        obj.MoveLocalCoordinateTo(1, 20f, 0.5f);
        obj.MoveCoordinateTo(2, 30f, 0.5f);
        obj.ScaleTo(new Vector3(1, 2, 3), 0.5f);
        obj.RotateLocalTo(new Vector3(0, 90, 0), 0.5f);
        rect.MoveAnchoredTo(new Vector2(7, 8), 0.5f);
        image.ColorTo(new Rendering.Color(1, 0, 0, 0.5f), 0.5f);
        material.ColorTo(obj, "_Tint", new Rendering.Color(0, 1, 0, 1), 0.5f);
        material.FloatTo(obj, "_Glow", 2f, 0.5f);
        host.Advance(0.6f);
        // The second of the two set the world z, which equals the local z because the parent is at
        // z = 0.
        Assert.Equal(new Vector3(1, 20, 30), obj.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 3), obj.LocalScale);
        Assert.Equal(90f, obj.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector2(7, 8), rect.AnchoredPosition);
        Assert.Equal(new Rendering.Color(1, 0, 0, 0.5f), image.Color);
        Assert.Equal(new Rendering.Color(0, 1, 0, 1), material.GetColor("_Tint"));
        Assert.Equal(2f, material.GetFloat("_Glow"));

        // MoveTo takes a world position: with the parent at x = 100, world 110 becomes local 10.
        obj.MoveTo(new Vector3(110, 0, 0), 0.5f);
        host.Advance(0.6f);
        Assert.Equal(new Vector3(10, 0, 0), obj.LocalPosition);
    }
}
