using System.Numerics;
using CatCards.Content.Fish;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Fish;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Fish;

/// <summary>A tap on card F's tank drops food: the fish near it turn to it and gather, and within a few seconds it is eaten.</summary>
[Collection(AppStatics.Name)]
public class FishFoodTests
{
    const string Shoal = "TrackerRoot/F/Shoal";

    // The card found and its shoal complete and settled.
    static HeadlessHost FullTank(int seed = 1)
    {
        var host = CardWorld.Create(seed);
        host.FindCard("F");
        host.Advance(8f);
        return host;
    }

    [Fact]
    public void A_tap_on_the_tank_drops_food_with_a_plop_and_it_is_eaten_within_a_few_seconds()
    {
        var host = FullTank();
        var food = host.Find(Shoal).GetComponent<FishFood>()!;
        var pinch = host.Find("TrackerRoot/F/Aquarium/Food");
        Assert.False(pinch.ActiveSelf);
        host.Tap(Shoal);
        Assert.True(food.HasFood);
        Assert.True(pinch.ActiveInHierarchy);
        Assert.True(host.Find(Shoal).GetComponent<AudioSource>()!.IsPlaying);
        float eatenAfter = -1f;
        for (int frame = 1; frame <= 10 * 60 && eatenAfter < 0f; frame++)
        {
            host.Frame();
            if (!food.HasFood) eatenAfter = frame / 60f;
        }
        // The fish reach it within a second or two, and from the first bite it lasts the eating time.
        Assert.InRange(eatenAfter, FishFood.EatTime, FishFood.EatTime + 2f);
        Assert.False(pinch.ActiveSelf);
        Assert.True(food.Pull(food.Position + Vector3.UnitX) == Vector3.Zero, "no pull once eaten");
    }

    [Fact]
    public void The_fish_near_the_food_turn_to_it_and_gather_round_it()
    {
        var fed = FullTank();
        var unfed = FullTank();
        fed.Tap(Shoal);
        var food = fed.Find(Shoal).GetComponent<FishFood>()!;
        var at = food.Position;
        var nearBefore = Near(fed, at, FishFood.Reach);
        Assert.True(nearBefore.Count >= 20, $"{nearBefore.Count} fish within reach");
        fed.Advance(0.5f);
        unfed.Advance(0.5f);
        // Facing the food: the fish that were in reach, against the same fish of a shoal given nothing.
        Assert.True(Facing(fed, nearBefore, food.Position) > 0.6f, $"fed: {Facing(fed, nearBefore, food.Position)}");
        Assert.True(Facing(unfed, nearBefore, food.Position) < 0.3f, $"unfed: {Facing(unfed, nearBefore, food.Position)}");
        fed.Advance(1f);
        unfed.Advance(1f);
        int gathered = Near(fed, food.Position, 4f).Count, alone = Near(unfed, food.Position, 4f).Count;
        Assert.True(gathered >= 10 && gathered >= 4 * Math.Max(alone, 1), $"{gathered} fish round the food, {alone} without it");
    }

    [Fact]
    public void Food_dropped_at_the_edge_of_the_tank_lies_inside_the_fish_box()
    {
        var host = FullTank();
        var shoal = host.Find(Shoal);
        var camera = host.Scene.FindFirst<Camera>()!;
        // The glass's front top corner, a hair inside.
        var corner = shoal.TransformPoint(Aquarium.Glass / 2 * new Vector3(-0.98f, 0.98f, -1f));
        var screen = camera.WorldToScreenPoint(corner, host.Game.ScreenSize);
        host.ClickScreen(new Vector2(screen.X, screen.Y));
        var food = shoal.GetComponent<FishFood>()!;
        Assert.True(food.HasFood);
        var bounds = host.Find("TrackerRoot/F/Aquarium/Bounds");
        var c = shoal.InverseTransformPoint(bounds.Position);
        var half = bounds.LocalScale / 2;
        var p = food.Position;
        Assert.True(MathF.Abs(p.X - c.X) < half.X && MathF.Abs(p.Z - c.Z) < half.Z && MathF.Abs(p.Y - c.Y) <= half.Y, $"food at {p}");
    }

    static List<Entity> Near(HeadlessHost host, Vector3 at, float radius) =>
        host.Find(Shoal).GetComponent<App>()!.theFlock.Where(f => Vector3.Distance(f.Object.LocalPosition, at) < radius).ToList();

    // The mean cosine between each fish's heading and its way to the food, taking the same fish by number.
    static float Facing(HeadlessHost host, List<Entity> which, Vector3 food)
    {
        var flock = host.Find(Shoal).GetComponent<App>()!.theFlock;
        return which.Select(w => flock[w.ID]).Average(f =>
            Vector3.Dot(Vector3.Transform(Vector3.UnitZ, f.Object.LocalRotation), Vector3.Normalize(food - f.Object.LocalPosition)));
    }
}
