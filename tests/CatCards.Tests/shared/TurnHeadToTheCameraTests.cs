using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Shared;

namespace CatCards.Tests.Shared;

public class TurnHeadToTheCameraTests
{
    // A story cat whose clip walks it along +X facing +X for a second, stands for three, then walks on; its head is
    // keyed nodding the whole time when `nods`, else never keyed. The camera is up and to the cat's left front.
    static (HeadlessHost host, SceneObject bip, SceneObject head) World(bool nods)
    {
        SceneObject bip = null!, head = null!;
        var scenes = new SceneRegistry().Add(0, scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            camera.LocalPosition = new Vector3(0.3f, 1.2f, 2f);
            var story = scene.CreateObject("Story");
            bip = scene.CreateObject("Bip001", story);
            head = scene.CreateObject("Head", bip);
            head.LocalPosition = new Vector3(0, 0.12f, 0.09f);
            var clip = new AnimationClip("Run", 6f)
                .Position("Bip001", (0f, Vector3.Zero), (1f, new Vector3(0.2f, 0, 0)), (4f, new Vector3(0.2f, 0, 0)), (6f, new Vector3(0.6f, 0, 0)))
                .Rotation("Bip001", (0f, new Vector3(0, 90, 0)), (6f, new Vector3(0, 90, 0)));
            if (nods) clip.Rotation("Bip001/Head", (0f, new Vector3(-10, 0, 0)), (3f, new Vector3(10, 0, 0)), (6f, new Vector3(-10, 0, 0)));
            story.AddComponent<Animator>().AddState("Run", clip);
            bip.AddComponent<TurnHeadToTheCamera>();
        });
        var host = new HeadlessHost(scenes);
        host.Load(0);
        return (host, bip, head);
    }

    // The head's heading round the skeleton's up axis, from its forward in the skeleton's space.
    static float Yaw(SceneObject head)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, head.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    // How far the head's forward points up, in degrees.
    static float Pitch(SceneObject head) => MathF.Asin(Vector3.Transform(Vector3.UnitZ, head.LocalRotation).Y) * 180f / MathF.PI;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_story_cat_looks_at_the_camera_only_while_it_stands_still(bool nods)
    {
        var (host, bip, head) = World(nods);
        var look = bip.GetComponent<TurnHeadToTheCamera>()!;
        // Walking, and just stopped: eyes on the path.
        host.Advance(1f + TurnHeadToTheCamera.StillFor * 0.8f);
        Assert.Equal(0f, look.Turn, 0.5f);

        // Standing: the camera is behind the cat's left shoulder (it faces +X), past the limit.
        host.Advance(2f);
        Assert.Equal(-FaceTheCamera.MaxTurn, look.Turn, 3f);
        Assert.Equal(look.Turn, Yaw(head), 1f);
        // The camera is about 28° above the head's level, past the lift's limit: the chin comes up by the limit.
        Assert.Equal(TurnHeadToTheCamera.MaxLift, look.Lift, 1f);
        if (!nods) Assert.Equal(TurnHeadToTheCamera.MaxLift, Pitch(head), 1f);

        // Walking on: the head comes back round, and a keyed head keeps its own nod.
        host.Advance(1.9f);
        Assert.Equal(0f, look.Turn, 1.5f);
        Assert.Equal(0f, Yaw(head), 1.5f);
        Assert.Equal(0f, look.Lift, 1f);
    }

    [Fact]
    public void A_turn_laid_over_an_unkeyed_head_does_not_add_up()
    {
        var (host, _, head) = World(nods: false);
        host.Advance(3.5f);
        var held = Yaw(head);
        host.Advance(0.3f);

        Assert.Equal(held, Yaw(head), 1f);
        Assert.InRange(MathF.Abs(held), FaceTheCamera.MaxTurn - 3f, FaceTheCamera.MaxTurn + 0.5f);
    }
}
