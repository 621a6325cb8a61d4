/*
 * Checks ray queries from a camera through a screen point, and the presses that the host delivers
 * with them. World puts boxes on the camera's line of sight; the tests then disable, scale or move
 * them before casting. The PhysicsQueries alias is needed because the plain name Physics would
 * mean a namespace here, not the class.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using PhysicsQueries = CatCards.Engine.Physics.Physics;

namespace CatCards.Engine.Tests.Physics;

public class RaycastTests
{
    sealed class Tapped : Component, IPressHandler
    {
        public List<string> Calls = [];
        public void OnPress() => Calls.Add("press");
        public void OnRelease() => Calls.Add("release");
    }

    // A camera at the origin looking along +Z, and boxes on the line of sight at the given depths.
    static (HeadlessHost host, Camera camera, List<BoxCollider> boxes) World(params float[] depths)
    {
        Camera camera = null!;
        var boxes = new List<BoxCollider>();
        var host = TestWorld.With(scene =>
        {
            camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
            foreach (var z in depths)
            {
                var obj = scene.CreateObject("Box" + z);
                obj.LocalPosition = new Vector3(0, 0, z);
                boxes.Add(obj.AddComponent<BoxCollider>());
            }
        });
        // The boxes keep the order of the depths passed in, not their order by distance: World(6f,
        // 3f) gives Box6 at index 0 and Box3 at index 1.
        return (host, camera, boxes);
    }

    static Vector2 Centre(HeadlessHost host) => host.Game.ScreenSize / 2f;

    [Theory]
    [InlineData(100f, false, "Box3")]
    [InlineData(100f, true, "Box6")]
    [InlineData(4f, false, "Box3")]
    [InlineData(2f, false, null)]
    [InlineData(4f, true, null)]
    public void A_ray_returns_the_nearest_enabled_collider_within_the_distance(float maxDistance, bool nearDisabled, string? expected)
    {
        // The farther box is created first, so returning the first collider found would fail. The
        // front faces are at 5.5 and 2.5, which is why a limit of 2 reaches nothing and a limit of
        // 4 misses Box6 once Box3 is disabled.
        var (host, camera, boxes) = World(6f, 3f);
        boxes[1].Enabled = !nearDisabled;
        var hit = PhysicsQueries.Raycast(camera, Centre(host), maxDistance);
        Assert.Equal(expected, hit?.Collider.Object.Name);
        // Distance is measured to the front face, half a unit before the centre of an unscaled
        // box.
        if (hit is { } h) Assert.Equal(h.Collider.Object.Position.Z - 0.5f, h.Distance, 3);
    }

    [Fact]
    public void All_hits_come_nearest_first_and_the_world_scale_sizes_the_collider()
    {
        var (host, camera, boxes) = World(6f, 3f, 9f);
        // Four times as deep, Box6 reaches 2 units either side of z = 6, so its front face is at
        // 4. It still comes second, between 2.5 and 8.5.
        boxes[0].Object.LocalScale = new Vector3(1, 1, 4);
        var hits = new List<RaycastHit>();
        PhysicsQueries.RaycastAll(camera, Centre(host), 100f, hits);
        Assert.Equal(["Box3", "Box6", "Box9"], hits.Select(h => h.Collider.Object.Name));
        Assert.Equal(4f, hits[1].Distance, 3);
    }

    [Fact]
    public void A_ray_through_the_projected_point_of_an_object_hits_it()
    {
        var (host, camera, boxes) = World(5f);
        // A turned camera and an off-centre box make the test depend on projection and ray
        // agreeing; straight ahead, errors in either could go unseen.
        camera.Object.EulerAngles = new Vector3(10, 20, 0);
        var box = boxes[0].Object;
        box.Position = camera.Object.Position + camera.Object.Forward * 5f + camera.Object.Right * 1.2f + camera.Object.Up * 0.7f;
        var screen = camera.WorldToScreenPoint(box.Position, host.Game.ScreenSize);
        Assert.Equal("Box5", PhysicsQueries.Raycast(camera, new Vector2(screen.X, screen.Y), 100f)?.Collider.Object.Name);
        // 200 pixels to the side the ray must miss, which shows that the hit above was not due to
        // an oversized collider.
        Assert.Null(PhysicsQueries.Raycast(camera, new Vector2(screen.X + 200, screen.Y), 100f));
    }

    [Fact]
    public void A_press_on_a_collider_reaches_its_components_and_the_release_follows()
    {
        var (host, _, boxes) = World(3f);
        var tapped = boxes[0].Object.AddComponent<Tapped>();
        host.ClickScreen(Centre(host));
        // A click that misses the box must add no calls, so the list still holds one press and one
        // release.
        host.ClickScreen(new Vector2(10, 10));
        Assert.Equal(["press", "release"], tapped.Calls);
    }
}
