/*
 * Builds the theatre in a headless host and checks two things a viewer would notice: that the
 * actor keeps facing the audience through its show, and that the pelmet's near and far meshes are
 * closed solids. The scene builder hands the stage out through a captured variable, which stays
 * null until Load has run.
 */
using System.Numerics;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Tests.Content.Modelling;

namespace CatCards.Tests.Content.Props;

public class TheatreTests
{
    [Fact]
    public void The_actor_faces_the_audience_in_front_of_the_curtains_before_during_and_after_its_bows()
    {
        SceneObject stage = null!;
        var scenes = new SceneRegistry().Add(0, scene => stage = Theatre.Build(scene.CreateObject("Card")));
        new HeadlessHost(scenes).Load(0);
        var star = stage.FindChild("Star")!;
        var show = Theatre.Show();
        // The audience sits level with the stage, on the curtains' side of it.
        var audience = new Vector3(0, 0, stage.FindChild("CurtainLeft")!.Position.Z - star.Position.Z);

        // Before the show, at the first bow's lowest, between the hops and the spin, at the second bow, at the end.
        foreach (float t in new[] { 0f, 2.6f, 6f, 9.4f, Theatre.ShowLength })
        {
            // The pose comes straight from the show's rotation track, without playing the
            // animation. Single fails the test if Star has no such track or more than one.
            star.LocalEulerAngles = show.Tracks.Single(k => k.Path == "Star" && k.Property == TrackProperty.Rotation).Evaluate(t);
            // A dot product of 0.85 allows about 32 degrees between gaze and audience, which
            // leaves room for the bow.
            Assert.True(Vector3.Dot(star.Forward, Vector3.Normalize(audience)) > 0.85f, $"at {t} s the actor looks along {star.Forward}");
        }
    }

    [Fact]
    public void The_sculpted_pelmet_is_a_closed_solid_near_and_far()
    {
        SceneObject stage = null!;
        var scenes = new SceneRegistry().Add(0, scene => stage = Theatre.Build(scene.CreateObject("Card")));
        new HeadlessHost(scenes).Load(0);
        var mesh = stage.FindChild("Pelmet")!.GetComponent<MeshRenderer>()!.Mesh;

        MeshAsserts.ClosedAndWoundOutwards(mesh.Geometry!);
        MeshAsserts.ClosedAndWoundOutwards(mesh.Far!);
        // The far form must keep between a sixth and a half of the near form's indices: clearly
        // cheaper, yet not reduced to a stub.
        Assert.InRange(mesh.Far!.Indices.Count, mesh.Geometry!.Indices.Count / 6, mesh.Geometry.Indices.Count / 2);
    }
}
