using System.Numerics;
using CatCards.Content.Fish;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Fish;

/// <summary>Card F's fish, the shoal and the placed tangs, stay inside the glass and above the sand, whole, from the first fish on.</summary>
[Collection(AppStatics.Name)]
public class FishInTheGlassTests
{
    // Half the largest fish's length, in the tank's units: a placed tang at its largest is 0.06 card widths long.
    const float HalfFish = 1.8f;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Every_fish_stays_inside_the_glass_while_the_shoal_fills_and_swims(int seed)
    {
        var host = CardWorld.Create(seed);
        host.FindCard("F");
        var tank = host.Find("TrackerRoot/F/Aquarium");
        var fish = host.Find("TrackerRoot/F/Shoal").Children
            .Concat(Models(host, "BlueTangs", g => g.GetChild(1).GetChild(0)))
            .Concat(Models(host, "YellowTangs", g => g.GetChild(1).GetChild(0).GetChild(0)));
        var glass = Aquarium.Glass / 2 - new Vector3(HalfFish);
        float sand = -Aquarium.Glass.Y / 2 + Aquarium.SandDepth + HalfFish;
        string? outside = null;
        for (int frame = 0; frame < 30 * 60 && outside == null; frame++)
        {
            host.Frame();
            foreach (var f in fish)
            {
                var p = tank.InverseTransformPoint(f.Position);
                if (MathF.Abs(p.X) > glass.X || p.Y > glass.Y || p.Y < sand || MathF.Abs(p.Z) > glass.Z)
                    outside = $"{f.Name} at {p} in frame {frame}";
            }
        }
        Assert.Null(outside);
        Assert.Equal(230, fish.Count());
    }

    static IEnumerable<SceneObject> Models(HeadlessHost host, string school, Func<SceneObject, SceneObject> model) =>
        host.Find("TrackerRoot/F/" + school).Children.Select(model).ToList();
}
