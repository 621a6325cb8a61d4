using System.Numerics;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Fish;

/// <summary>Whole shoals over many frames, the awkward set-ups included: never a NaN, and the fish stay near their box.</summary>
[Collection(AppStatics.Name)]
public class ShoalSafetyTests
{
    public static TheoryData<string, Vector3> Boxes => new()
    {
        { "the card's box", new Vector3(36, 14, 36) },
        { "a box of zero size", Vector3.Zero },
        { "a flat box", new Vector3(36, 0, 36) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_full_shoal_swims_for_half_a_minute_with_finite_transforms_near_its_box(string box, Vector3 size)
    {
        var world = new ShoalWorld((w, _) => w.Bounds.LocalScale = size);
        float farthest = 0f;
        for (int second = 0; second < 30; second++)
        {
            world.Host.Advance(1f);
            foreach (var fish in world.App.theFlock)
            {
                Assert.True(ShoalWorld.IsFinite(fish.Object.LocalPosition), box);
                Assert.True(ShoalWorld.IsFinite(fish.Object.LocalRotation), box);
                farthest = MathF.Max(farthest, fish.Object.LocalPosition.Length());
            }
        }
        Assert.Equal(200, world.App.theFlock.Count);
        // Fish are made up to about 29 units out and turn back within a few units of a face.
        Assert.InRange(farthest, 0f, 45f);
        Assert.Empty(world.Host.Log.Errors);
    }

    [Fact]
    public void Fish_stacked_at_one_place_never_steer_each_other_into_a_NaN()
    {
        var world = ShoalWorld.HandPlaced(w =>
        {
            w.Bounds.LocalScale = new Vector3(10f);
            for (int i = 0; i < 10; i++) w.AddFish(i, new Vector3(1, 1, 1), i % 2 == 0 ? Vector3.UnitZ : -Vector3.UnitZ);
            // One more exactly on the box centre, heading straight up.
            w.AddFish(10, Vector3.Zero, Vector3.UnitY);
        });
        world.Host.Advance(10f);
        Assert.All(world.App.theFlock, f =>
        {
            Assert.True(ShoalWorld.IsFinite(f.Object.LocalPosition));
            Assert.True(ShoalWorld.IsFinite(f.Object.LocalRotation));
        });
    }
}
