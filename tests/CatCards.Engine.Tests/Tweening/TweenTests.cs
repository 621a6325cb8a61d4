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
        Assert.Equal(2f * Easing.Evaluate(Ease.OutQuad, 0.5f), obj.LocalScale.X, 3);
        host.Advance(0.5f);
        Assert.Equal(new Vector3(2f), obj.LocalScale);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void A_counted_yoyo_ends_back_at_the_start_and_an_endless_one_keeps_going()
    {
        var (host, _, group) = World();
        group.Alpha = 0f;
        group.FadeTo(1f, 1f).SetLoops(8, LoopType.Yoyo);
        host.Advance(1f);
        Assert.Equal(1f, group.Alpha, 2);
        host.Advance(1f);
        Assert.Equal(0f, group.Alpha, 2);
        host.Advance(6.1f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0, host.Scene.Tweens.Count);

        group.FadeTo(1f, 1f).SetLoops(-1, LoopType.Yoyo);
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
        obj.RotateTo(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        host.Advance(0.5f);
        var y = obj.EulerAngles.Y;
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
        rect.AnchoredPosition = new Vector2(-2200, -960);
        rect.MoveAnchoredXTo(-906, 2f);
        host.Advance(2f);
        Assert.Equal(new Vector2(-906, -960), rect.AnchoredPosition);
    }
}
