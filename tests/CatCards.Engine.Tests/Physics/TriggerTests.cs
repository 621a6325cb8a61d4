/*
 * Checks when overlapping colliders report OnTriggerEnter. World sends a small box with a Body
 * along +X towards a sphere at x = 1, and a Contacts component on both objects collects the names
 * of what they met. The tests advance time and change velocity, flags or scale between steps, then
 * read those lists.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;

namespace CatCards.Engine.Tests.Physics;

public class TriggerTests
{
    sealed class Contacts : Component, ITriggerEnterHandler
    {
        public List<string> Seen = [];
        public void OnTriggerEnter(Collider other) => Seen.Add(other.Object.Name);
    }

    /// <summary>
    /// The box reaches 0.1 from its centre and the sphere 0.3, so at one unit per second they
    /// overlap while the rocket is between x = 0.6 and x = 1.4.
    /// </summary>
    static (Engine.Hosting.HeadlessHost host, SceneObject rocket, Contacts rocketSeen, Contacts portalSeen, SphereCollider portal) World(bool portalIsTrigger = true)
    {
        SceneObject rocket = null!;
        Contacts a = null!, b = null!;
        SphereCollider portal = null!;
        var host = TestWorld.With(scene =>
        {
            rocket = scene.CreateObject("Rocket");
            rocket.AddComponent(new BoxCollider { Size = new Vector3(0.2f) });
            rocket.AddComponent<Body>().Velocity = new Vector3(1, 0, 0);
            a = rocket.AddComponent<Contacts>();
            var door = scene.CreateObject("Door");
            door.LocalPosition = new Vector3(1, 0, 0);
            portal = door.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = portalIsTrigger });
            b = door.AddComponent<Contacts>();
        });
        return (host, rocket, a, b, portal);
    }

    [Fact]
    public void A_body_moving_through_a_trigger_tells_both_objects_once_per_overlap()
    {
        var (host, rocket, rocketSeen, portalSeen, _) = World();
        // At x = 0.5 the rocket is still 0.1 short of contact; half a second later it is at the
        // centre of the sphere.
        host.Advance(0.5f);
        Assert.Empty(rocketSeen.Seen);
        host.Advance(0.5f);
        Assert.Equal(["Door"], rocketSeen.Seen);
        Assert.Equal(["Rocket"], portalSeen.Seen);

        // Carries the rocket out to x = 2, so the overlap ends and coming back to x = 1 counts as
        // a new one.
        host.Advance(1f);
        rocket.GetComponent<Body>()!.Velocity = new Vector3(-1, 0, 0);
        host.Advance(1f);
        Assert.Equal(["Door", "Door"], rocketSeen.Seen);
    }

    [Fact]
    public void Two_solid_colliders_a_disabled_one_or_a_zero_scaled_one_report_nothing()
    {
        var (host, rocket, seen, _, portal) = World(portalIsTrigger: false);
        // The rocket rests inside the sphere for the whole test, so only the collider's own
        // settings can decide whether a contact is reported.
        rocket.GetComponent<Body>()!.Velocity = Vector3.Zero;
        rocket.LocalPosition = new Vector3(1, 0, 0);
        host.Advance(0.2f);
        Assert.Empty(seen.Seen);

        portal.IsTrigger = true;
        portal.Enabled = false;
        host.Advance(0.2f);
        portal.Object.LocalScale = Vector3.Zero;
        portal.Enabled = true;
        host.Advance(0.2f);
        Assert.Empty(seen.Seen);

        // Contact is reported as soon as the collider has a size again, although nothing moved.
        portal.Object.LocalScale = Vector3.One;
        host.Advance(0.1f);
        Assert.Equal(["Door"], seen.Seen);
    }
}
