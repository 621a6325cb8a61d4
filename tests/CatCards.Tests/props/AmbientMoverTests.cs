using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Mathematics;
using CatCards.Props;

namespace CatCards.Tests.Props;

public class AmbientMoverTests
{
    // A scene of one prop (under a parent holding a "Center" at the origin) with the mover set up by the case.
    static (HeadlessHost host, SceneObject prop) World(Vector3 at, Action<SceneObject> setUp)
    {
        SceneObject? prop = null;
        var host = new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            var parent = scene.CreateObject("Props");
            scene.CreateObject("Center", parent);
            prop = scene.CreateObject("Prop", parent);
            prop.LocalPosition = at;
            setUp(prop);
        })).Load(0);
        return (host, prop!);
    }

    static float Turned(Quaternion q, Vector3 axis)
    {
        var angles = Euler.FromQuaternion(q);
        static float Signed(float a) => (a + 540f) % 360f - 180f;
        return Vector3.Dot(new Vector3(Signed(angles.X), Signed(angles.Y), Signed(angles.Z)), axis);
    }

    public static TheoryData<string, float, Vector3> Spinners => new()
    {
        { nameof(HuanScript), 30f, Vector3.UnitY },
        { nameof(YuanQuanScript), -30f, Vector3.UnitY },
        { nameof(FeiJiRotationScript), 0f, Vector3.UnitY },
        { nameof(LunZiScript), 45f, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Spinners))]
    public void Spinners_turn_about_their_own_axis_by_speed_degrees_a_second_either_way(string name, float speed, Vector3 axis)
    {
        var (host, prop) = World(Vector3.Zero, p =>
        {
            p.LocalEulerAngles = new Vector3(90, 0, 0);
            Spinner spinner = name switch
            {
                nameof(HuanScript) => new HuanScript(),
                nameof(YuanQuanScript) => new YuanQuanScript(),
                nameof(FeiJiRotationScript) => new FeiJiRotationScript(),
                _ => new LunZiScript(),
            };
            spinner.speed = speed;
            p.AddComponent(spinner);
        });
        var start = prop.LocalRotation;
        host.Advance(1f);

        // The turn since the start, in the prop's own space.
        var own = Quaternion.Inverse(start) * prop.LocalRotation;
        Assert.Equal(speed, Turned(own, axis), 1);
        Assert.Equal(0f, Turned(own, Vector3.One - axis), 1);
    }

    [Theory]
    [InlineData(90f, 0f, -1f)]
    [InlineData(-90f, 0f, 1f)]
    [InlineData(0f, 1f, 0f)]
    public void The_orbiter_circles_its_sibling_centre_and_turns_with_it(float speed, float x, float z)
    {
        var (host, prop) = World(new Vector3(1, 0.5f, 0), p => p.AddComponent<DianZiYanController>().speed = speed);
        host.Advance(1f);

        // Within a frame's turn (1.5 degrees) of a quarter circle.
        Assert.Equal(x, prop.Position.X, 0.03f);
        Assert.Equal(0.5f, prop.Position.Y, 4);
        Assert.Equal(z, prop.Position.Z, 0.03f);
        Assert.Equal(1f, new Vector2(prop.Position.X, prop.Position.Z).Length(), 3);
        Assert.Equal(speed, Turned(prop.Rotation, Vector3.UnitY), 1.6f);
    }

    [Fact]
    public void The_follower_chases_its_target_by_tween_and_then_snaps_exactly_onto_it()
    {
        SceneObject target = null!;
        var (host, prop) = World(Vector3.Zero, p =>
        {
            target = p.Scene.CreateObject("Target");
            target.Position = new Vector3(1.2345f, 0, 0);
            p.AddComponent(new DianZiYanWaiScript { target = target, speed = 0.3f });
        });
        host.Advance(0.4f);
        Assert.Equal(0f, prop.Position.X);
        host.Advance(0.2f);
        Assert.InRange(prop.Position.X, 0.05f, 1.2345f);
        host.Advance(1f);
        Assert.Equal(target.Position, prop.Position);

        target.Position = new Vector3(0, 2, 0);
        host.Advance(0.55f);
        Assert.InRange(prop.Position.Y, 0f, 2f);
    }

    [Theory]
    [InlineData(0.5f, true, 0.5f, 0f)]
    [InlineData(0.5f, false, 0f, 0.5f)]
    [InlineData(0f, true, 0f, 0f)]
    public void The_bobber_swings_one_world_coordinate_out_and_back_for_ever(float move, bool upDown, float dy, float dx)
    {
        var (host, prop) = World(new Vector3(1, 1, 1), p => p.AddComponent(new LunZiFenScript { moveValue = move, speed = 1f, isUnDown = upDown }));
        var seen = new List<Vector3>();
        for (int i = 0; i < 5; i++) seen.Add(host.Advance(1f) is var _ ? prop.Position : default);

        // Out, back, out, back, out; the other coordinates never move.
        var outward = new Vector3(1 + dx, 1 + dy, 1);
        Assert.All(new[] { 0, 2, 4 }, i => Assert.True(Vector3.Distance(outward, seen[i]) < 0.02f, $"swing {i}: {seen[i]}"));
        Assert.All(new[] { 1, 3 }, i => Assert.True(Vector3.Distance(new Vector3(1), seen[i]) < 0.02f, $"swing {i}: {seen[i]}"));
    }

    [Fact]
    public void The_shrink_dwindles_over_ten_seconds_each_time_and_stays_at_nothing()
    {
        var (host, prop) = World(Vector3.Zero, p => p.AddComponent<Test_1>());
        host.Advance(5f);
        Assert.InRange(prop.LocalScale.X, 0.01f, 0.9f);
        host.Advance(5.1f);
        Assert.Equal(Vector3.Zero, prop.LocalScale);
        prop.SetActive(false);
        host.Frame();
        prop.SetActive(true);
        host.Advance(3f);
        Assert.Equal(Vector3.Zero, prop.LocalScale);
    }

    [Fact]
    public void The_companion_toggle_shows_and_hides_its_companion_with_itself()
    {
        SceneObject companion = null!;
        var (host, prop) = World(Vector3.Zero, p =>
        {
            companion = p.Scene.CreateObject("Companion");
            companion.SetActive(false);
            p.AddComponent<ceshi_rocket>().gameob = companion;
        });
        host.Frame();
        Assert.True(companion.ActiveSelf);
        prop.SetActive(false);
        Assert.False(companion.ActiveSelf);
        prop.SetActive(true);
        Assert.True(companion.ActiveSelf);
    }
}
