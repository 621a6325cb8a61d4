/*
 * Builds a blue or a yellow tang in a headless scene and holds its far body against its near one,
 * so that showing the simpler mesh at a distance opens no holes and brings in no new colours.
 */
using CatCards.Content.Fish;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Tests.Content.Modelling;

namespace CatCards.Tests.Fish;

public class TangsTests
{
    static Mesh Body(Action<SceneObject> build)
    {
        SceneObject root = null!;
        // The build runs as the scene's set-up, which Load(0) starts, so root is filled before its
        // body is looked up below.
        new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            root = scene.CreateObject("Fish");
            build(root);
        })).Load(0);
        return root.FindChild("Body")!.GetComponent<MeshRenderer>()!.Mesh;
    }

    public static TheoryData<string> Fish() => ["blue", "yellow"];

    [Theory]
    [MemberData(nameof(Fish))]
    public void A_body_seen_from_afar_is_closed_a_third_of_its_faces_at_most_and_in_its_own_colours(string fish)
    {
        var body = Body(fish == "blue" ? Tangs.BuildBlue : Tangs.BuildYellow);
        var near = body.Geometry!;
        var far = body.Far!;

        MeshAsserts.ClosedAndWoundOutwards(near);
        MeshAsserts.ClosedAndWoundOutwards(far);
        Assert.True(far.Indices.Count * 3 <= near.Indices.Count, $"{far.Indices.Count / 3} faces far, {near.Indices.Count / 3} near");
        // The body colour, its mark (the blue's dark band, the yellow's deeper snout) and the white eyes stay.
        var nearColours = near.Colors.Distinct().ToList();
        var farColours = far.Colors.Distinct().ToList();
        Assert.Contains(Color.White, farColours);
        // Three stands for the body colour, the mark and the white. A colour blended while faces
        // were merged would be missing from the near mesh and fail the next check.
        Assert.InRange(farColours.Count, 3, 4);
        Assert.All(farColours, c => Assert.Contains(c, nearColours));
        Assert.True(body.Spacing > 0f);
    }
}
