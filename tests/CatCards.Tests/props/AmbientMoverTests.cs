/*
 * Checks the small movers that turn, orbit, follow, bob or shrink a prop, or show a companion
 * along with it. A table of named cases holds a set-up, a measurement, an expected number and a
 * tolerance; Ambient_movers looks a case up by name, builds a fresh World from its set-up and
 * measures it. The set-up runs while the scene is being built, and the measurement moves the time
 * on where the case needs it. A follower whose target moves twice has its own test.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Mathematics;
using CatCards.Props;

namespace CatCards.Tests.Props;

public class AmbientMoverTests
{
    // One prop at (1, 0.5, 0) under a parent that also holds "Center" at the origin and a "Target" at (1.2345, 0.5, 0).
    sealed class World
    {
        public readonly HeadlessHost Host;
        public SceneObject Prop = null!, Target = null!, Companion = null!;

        /// <summary>
        /// The set-up runs last in the scene builder, so a component added there finds the objects
        /// already in place. Host is assigned only once Load has returned, so a set-up that runs
        /// during the load cannot use it.
        /// </summary>
        public World(Action<World> setUp)
        {
            Host = new HeadlessHost(new SceneRegistry().Add(0, scene =>
            {
                var parent = scene.CreateObject("Props");
                scene.CreateObject("Center", parent);
                Target = scene.CreateObject("Target", parent);
                Target.Position = new Vector3(1.2345f, 0.5f, 0);
                Companion = scene.CreateObject("Companion", parent);
                // Starts hidden, so finding it active later proves that the mover switched it on.
                Companion.SetActive(false);
                Prop = scene.CreateObject("Prop", parent);
                Prop.Position = new Vector3(1, 0.5f, 0);
                setUp(this);
            })).Load(0);
        }

        public World Run(float seconds)
        {
            Host.Advance(seconds);
            return this;
        }

        public World Reshow()
        {
            Prop.SetActive(false);
            Host.Frame();
            Prop.SetActive(true);
            return this;
        }

        // Degrees between where an axis of the prop points now and where it pointed at the tilted start.
        public float Drift(Vector3 axis)
        {
            // The start pose is worked out from Tilt, not recorded, so this only makes sense for
            // props set up by Tilted. The parent is not turned, so local tilt and world rotation
            // can be compared.
            var (from, to) = (Vector3.Transform(axis, Euler.ToQuaternion(Tilt)), Vector3.Transform(axis, Prop.Rotation));
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN.
            return MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f)) * 180f / MathF.PI;
        }

        // Degrees turned about the axis in the prop's own space, -180 … 180.
        public float Turned(Vector3 axis)
        {
            // An Euler angle equals the turn about its axis only while the other two stay at zero,
            // as for an upright prop with a single spin.
            var angles = Euler.FromQuaternion(Prop.LocalRotation);
            // 330 gives 870 % 360 - 180 = -30, and 30 gives 570 % 360 - 180 = 30; exactly 180
            // comes out as -180.
            static float Signed(float a) => (a + 540f) % 360f - 180f;
            return Vector3.Dot(new Vector3(Signed(angles.X), Signed(angles.Y), Signed(angles.Z)), axis);
        }
    }

    static T Spin<T>(float speed) where T : Spinner, new() => new() { speed = speed };

    static readonly Vector3 Tilt = new(60, 0, 30);

    static void Tilted(World w, Spinner spinner)
    {
        w.Prop.LocalEulerAngles = Tilt;
        w.Prop.AddComponent(spinner);
    }

    // What each mover does, and its edges: a case sets the prop up, runs it, and reads one number off it. Turns
    // and sweeps are good to one frame's worth, since the frame that builds the scene moves the prop too.
    static readonly Dictionary<string, (Action<World> setUp, Func<World, float> measure, float expected, float tolerance)> Cases = new()
    {
        ["HuanScript turns 30 degrees a second about its up axis"] = (w => w.Prop.AddComponent(Spin<HuanScript>(30)), w => w.Run(1).Turned(Vector3.UnitY), 30f, 0.51f),
        ["YuanQuanScript with a negative speed turns the other way"] = (w => w.Prop.AddComponent(Spin<YuanQuanScript>(-30)), w => w.Run(1).Turned(Vector3.UnitY), -30f, 0.51f),
        ["FeiJiRotationScript with speed 0 stands still"] = (w => w.Prop.AddComponent(Spin<FeiJiRotationScript>(0)), w => w.Run(1).Turned(Vector3.UnitY), 0f, 0f),
        ["LunZiScript turns about its forward axis"] = (w => w.Prop.AddComponent(Spin<LunZiScript>(45)), w => w.Run(1).Turned(Vector3.UnitZ), 45f, 0.76f),
        ["LunZiScript leaves its up axis alone"] = (w => w.Prop.AddComponent(Spin<LunZiScript>(45)), w => w.Run(1).Turned(Vector3.UnitY), 0f, 0.05f),
        // A spinner tilted on its card spins in place: the axis it spins about stays where it pointed.
        ["HuanScript on a tilted prop keeps its up axis still"] = (w => Tilted(w, Spin<HuanScript>(30)), w => w.Run(1).Drift(Vector3.UnitY), 0f, 0.05f),
        ["LunZiScript on a tilted prop keeps its forward axis still"] = (w => Tilted(w, Spin<LunZiScript>(45)), w => w.Run(1).Drift(Vector3.UnitZ), 0f, 0.05f),
        ["FeiJiRotationScript on a tilted prop still turns about its up axis"] = (w => Tilted(w, Spin<FeiJiRotationScript>(30)), w => w.Run(1).Drift(Vector3.UnitX), 30f, 0.6f),
        // A frame's turn is 1.5 degrees, about 0.026 of the way round at radius 1.
        ["the orbiter goes a quarter round its centre in a second at 90"] = (w => w.Prop.AddComponent<DianZiYanController>().speed = 90, w => w.Run(1).Prop.Position.Z, -1f, 0.03f),
        ["the orbiter at -90 goes the other way"] = (w => w.Prop.AddComponent<DianZiYanController>().speed = -90, w => w.Run(1).Prop.Position.Z, 1f, 0.03f),
        ["the orbiter keeps its height"] = (w => w.Prop.AddComponent<DianZiYanController>().speed = 90, w => w.Run(1).Prop.Position.Y, 0.5f, 1e-4f),
        ["the orbiter keeps its distance from the centre"] = (w => w.Prop.AddComponent<DianZiYanController>().speed = 77, w => w.Run(3).Prop.Position.Length(), new Vector3(1, 0.5f, 0).Length(), 1e-4f),
        ["the orbiter turns with its circle"] = (w => w.Prop.AddComponent<DianZiYanController>().speed = 90, w => w.Run(1).Turned(Vector3.UnitY), 90f, 1.6f),
        ["the follower waits half a second before it sets off"] = (Follow, w => w.Run(0.45f).Prop.Position.X, 1f, 0f),
        ["the follower is on its way a moment later"] = (Follow, w => w.Run(0.6f).Prop.Position.X, 1.1f, 0.1f),
        ["the follower ends exactly on a still target"] = (Follow, w => Vector3.Distance(w.Run(2).Prop.Position, w.Target.Position), 0f, 0f),
        ["the follower snaps at once onto a target less than 0.01 away"] = (w => Follow(w, 3f), w =>
        {
            // The first 10 s bring the follower to rest on the target. After the shift only 0.05 s
            // is left beyond the half-second wait, far too little for a 3 s leg, so a distance of
            // exactly 0 has to come from the snap.
            w.Run(10).Target.Position += new Vector3(0.005f, 0, 0);
            return Vector3.Distance(w.Run(0.55f).Prop.Position, w.Target.Position);
        }, 0f, 0f),
        ["the bobber is out after one swing"] = (w => Bob(w, 0.5f, true), w => w.Run(1).Prop.Position.Y, 1f, 0.02f),
        ["the bobber is back after two"] = (w => Bob(w, 0.5f, true), w => w.Run(2).Prop.Position.Y, 0.5f, 0.02f),
        ["the bobber is out again after five"] = (w => Bob(w, 0.5f, true), w => w.Run(5).Prop.Position.Y, 1f, 0.02f),
        ["a sideways bobber leaves its height alone"] = (w => Bob(w, 0.5f, false), w => w.Run(1).Prop.Position.Y, 0.5f, 0f),
        ["a sideways bobber sways along x"] = (w => Bob(w, 0.5f, false), w => w.Run(1).Prop.Position.X, 1.5f, 0.02f),
        ["a bobber with nothing to move does not move"] = (w => Bob(w, 0f, true), w => w.Run(1.3f).Prop.Position.Y, 0.5f, 0f),
        ["the shrink is part way after 5 s"] = (w => w.Prop.AddComponent<Test_1>(), w => w.Run(5).Prop.LocalScale.X, 0.3f, 0.3f),
        ["the shrink is nothing after 10 s"] = (w => w.Prop.AddComponent<Test_1>(), w => w.Run(10.1f).Prop.LocalScale.X, 0f, 0f),
        ["a shrunk prop shown again stays at nothing"] = (w => w.Prop.AddComponent<Test_1>(), w => w.Run(10.1f).Reshow().Run(3).Prop.LocalScale.X, 0f, 0f),
        ["the companion comes with the prop"] = (Companion, w => w.Run(0.1f).Companion.ActiveSelf ? 1 : 0, 1f, 0f),
        ["the companion goes with the prop"] = (Companion, w => { w.Prop.SetActive(false); return w.Companion.ActiveSelf ? 1 : 0; }, 0f, 0f),
        ["the companion comes back with the prop"] = (Companion, w => w.Reshow().Companion.ActiveSelf ? 1 : 0, 1f, 0f),
    };

    /// <summary>
    /// Takes only the world, so it fits Action&lt;World&gt; and can be named in the table. With 0.3
    /// s legs, 0.45 s falls in the wait, 0.6 s part way along and 2 s after the end.
    /// </summary>
    static void Follow(World w) => Follow(w, 0.3f);

    static void Follow(World w, float seconds) => w.Prop.AddComponent(new DianZiYanWaiScript { target = w.Target, speed = seconds });

    /// <summary>
    /// upDown picks the axis: a move of 0.5 takes the prop from y 0.5 to 1, or from x 1 to 1.5. A
    /// swing lasts one second here, so the prop is out after 1 and 5 s and back after 2.
    /// </summary>
    static void Bob(World w, float move, bool upDown) => w.Prop.AddComponent(new LunZiFenScript { moveValue = move, speed = 1f, isUnDown = upDown });

    static void Companion(World w) => w.Prop.AddComponent<ceshi_rocket>().gameob = w.Companion;

    /// <summary>
    /// Hands xUnit plain strings instead of delegates. The table is filled through its indexer, so
    /// a second case with the same name would silently replace the first.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Ambient_movers(string name)
    {
        var (setUp, measure, expected, tolerance) = Cases[name];
        // The tolerance is an absolute difference, and 0 asks for an exact match. At 60 frames a
        // second, 30 degrees a second is 0.5 a frame, hence 0.51, and 45 is 0.75, hence 0.76.
        Assert.Equal(expected, measure(new World(setUp)), tolerance);
    }

    [Fact]
    public void A_follower_chases_a_moving_target_and_a_newer_leg_takes_over()
    {
        var w = new World(Follow);
        w.Run(1f);
        w.Target.Position = new Vector3(0, 2, 0);
        w.Run(0.55f);
        Assert.InRange(w.Prop.Position.Y, 0.6f, 2f);
        // The target moves again while the follower has barely left y 0.5 for 2, so the new leg
        // starts in mid-flight and the old one must not pull the prop back.
        w.Target.Position = new Vector3(0, -2, 0);
        w.Run(2f);
        Assert.Equal(w.Target.Position, w.Prop.Position);
    }
}
