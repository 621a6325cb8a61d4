/*
 * Checks the portal scripts on their own, in a scene that holds one object and no story card.
 * World builds that scene and hands the object to a setup callback, which adds the script under
 * test. The test then lets time pass and reads back the object's rotation or scale.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Mathematics;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

[Collection(AppStatics.Name)]
public class PortalTests
{
    static (HeadlessHost host, SceneObject portal) World(Action<SceneObject> setup)
    {
        // The scene callback fills this in while the host loads scene 0, so it is set before the
        // tuple is returned.
        SceneObject portal = null!;
        var host = new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            portal = scene.CreateObject("Portal");
            setup(portal);
        })).Load(0);
        return (host, portal);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 30f)]
    [InlineData(4, -30f)]
    [InlineData(5, 30f)]
    [InlineData(6, -30f)]
    [InlineData(7, 0f)]
    public void A_numbered_portal_turns_in_world_z_at_its_rate(int num, float degreesPerSecond)
    {
        var (host, portal) = World(p => p.AddComponent<ChuanSongMenScript>().num = num);
        float before = portal.EulerAngles.Z;
        host.Advance(1f);
        // Wraps the difference into -180 to 180 so that a turn past zero keeps its sign: from 0 to
        // 330 gives (330 + 540) % 360 - 180 = -30.
        float turned = (portal.EulerAngles.Z - before + 540f) % 360f - 180f;
        Assert.Equal(degreesPerSecond, turned, 0);
    }

    [Fact]
    public void A_portal_with_speed_minus_90_turns_backwards_about_its_own_forward_axis()
    {
        var (host, portal) = World(p =>
        {
            p.LocalEulerAngles = new Vector3(0, 90, 0);
            p.AddComponent<ChuanSongMenRotationScript>().speed = -90f;
        });
        var before = portal.Rotation;
        host.Advance(1f);
        var turn = Quaternion.Inverse(before) * portal.Rotation;
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(turn, Euler.ToQuaternion(new Vector3(0, 0, -90)))), 3);
    }

    [Fact]
    public void A_door_closed_right_after_opening_shrinks_at_once_and_grows_when_the_deferred_open_falls_due()
    {
        var (host, door) = World(p => p.AddComponent<ChuanSongMenUpController>());
        var controller = door.GetComponent<ChuanSongMenUpController>()!;
        Assert.Equal(Vector3.Zero, door.LocalScale);
        // The door starts at zero, so it is given a size by hand for the close to shrink. At 0.65
        // s after OpenDoor it is below half; by 1.45 s it stands at 1.8, so CloseDoor does not
        // cancel an open that is still pending.
        door.LocalScale = Vector3.One;
        controller.OpenDoor();
        host.Advance(0.3f);
        controller.CloseDoor();
        host.Advance(0.35f);
        Assert.True(door.LocalScale.X < 0.5f);
        host.Advance(0.8f);
        Assert.Equal(1.8f, door.LocalScale.X, 2);

        door.SetActive(false);
        Assert.Equal(Vector3.Zero, door.LocalScale);
    }
}
