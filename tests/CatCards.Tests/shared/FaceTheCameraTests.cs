/*
 * Checks how a cat turns about its upright axis towards the camera while idle, and back to its
 * built heading in another state. World builds a one-scene host with the camera, the cat and its
 * two animation states, and the tests advance time and compare the reported Turn with the cat's
 * real rotation. Angles are in degrees, measured from +Z towards +X, so a camera bearing and a cat
 * heading can be subtracted directly.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Shared;

namespace CatCards.Tests.Shared;

public class FaceTheCameraTests
{
    // A cat built facing `heading` degrees with the camera up and away at `bearing` degrees round the card.
    static (HeadlessHost host, SceneObject cat) World(float heading, float bearing)
    {
        // Filled in by the scene builder below, so it can be used only after Load(0) has built the
        // scene.
        SceneObject cat = null!;
        var scenes = new SceneRegistry().Add(0, scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            float b = bearing * MathF.PI / 180f;
            // Bearing 0 puts the camera at (0, 1.2, 2) and bearing 90 at (2, 1.2, 0), the same
            // sense in which a heading turns the cat.
            camera.LocalPosition = new Vector3(MathF.Sin(b), 0.6f, MathF.Cos(b)) * 2f;
            var card = scene.CreateObject("Card");
            card.LocalPosition = new Vector3(0, 0, 0);
            cat = scene.CreateObject("Cat", card);
            cat.LocalEulerAngles = new Vector3(0, heading, 0);
            cat.LocalScale = new Vector3(1.8f);
            var animator = cat.AddComponent<Animator>();
            animator.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
            animator.AddState("Hop", new AnimationClip("Hop", 1f, loop: true));
            animator.DefaultState = "Idle";
            cat.AddComponent<FaceTheCamera>();
        });
        var host = new HeadlessHost(scenes);
        host.Load(0);
        return (host, cat);
    }

    /// <summary>
    /// Brings an angle into -180 to 180 by taking off whole turns: 340 becomes -20, and -360
    /// becomes 0.
    /// </summary>
    static float Wrap(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);

    /// <summary>
    /// The inverse of the camera placement in World: (1, 0, 0) gives 90 and straight ahead gives 0.
    /// Height is ignored.
    /// </summary>
    static float Bearing(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    /// <summary>
    /// The expected turn is bearing minus heading, taken the short way round and then held to the
    /// limit. For 180 and 150 it is -30; for 200 and 0 the difference of -200 wraps to 160, so the
    /// cat turns the positive way and stops at MaxTurn.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 30f)]
    [InlineData(180f, 150f, -30f)]
    [InlineData(0f, -45f, -45f)]
    [InlineData(0f, 120f, FaceTheCamera.MaxTurn)]
    [InlineData(0f, -120f, -FaceTheCamera.MaxTurn)]
    [InlineData(200f, 0f, FaceTheCamera.MaxTurn)]
    public void An_idle_cat_turns_to_the_camera_within_its_limit(float heading, float bearing, float turn)
    {
        var (host, cat) = World(heading, bearing);
        host.Advance(0.1f);
        var face = cat.GetComponent<FaceTheCamera>()!;
        Assert.True(MathF.Abs(face.Turn) < MathF.Abs(turn), "eased, not snapped round");

        host.Advance(4f);
        Assert.Equal(turn, face.Turn, 0.5f);
        // Wrapped because the same heading can be written a full turn apart, such as -45 and 315.
        Assert.Equal(0f, Wrap(heading + turn - cat.LocalEulerAngles.Y), 0.5f);
        // Within the limit the camera must lie dead ahead in the cat's own space. At the limit the
        // cat stops short of it, so the check is left out.
        if (MathF.Abs(turn) < FaceTheCamera.MaxTurn) Assert.Equal(0f, Bearing(cat.InverseTransformPoint(host.Find("Main Camera").Position)), 0.5f);
    }

    [Fact]
    public void A_cat_in_any_other_state_turns_back_to_its_heading_keeping_its_other_turns()
    {
        var (host, cat) = World(0f, 40f);
        host.Advance(4f);
        // Tips the cat about its own X axis after the 40° turn, standing in for a rotation made by
        // something else.
        cat.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        var tipped = cat.LocalRotation;

        cat.GetComponent<Animator>()!.Play("Hop");
        host.Advance(4f);

        Assert.Equal(0f, cat.GetComponent<FaceTheCamera>()!.Turn, 0.5f);
        // The turn has to come off about the cat's own, now tipped, upright axis, hence the
        // multiplication on the right; the tip itself must survive.
        var undone = tipped * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -40f * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, so the sign is dropped. A dot of
        // 0.9999 allows a difference of about 1.6°.
        Assert.True(MathF.Abs(Quaternion.Dot(undone, cat.LocalRotation)) > 0.9999f, "the other turn is kept");
    }
}
