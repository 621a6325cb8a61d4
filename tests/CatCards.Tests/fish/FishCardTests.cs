/*
 * Drives card F through the whole AR scene by finding it, losing it and advancing time, then looks
 * at the objects that react: the shoal, the scan guide, the tank and the placed tangs. Timed rules
 * are tested just before and just after their threshold. The last test leaves that scene out and
 * builds only the tangs and their size controller, with a known seed.
 */
using CatCards.AR;
using CatCards.Content.Fish;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Fish;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Fish;

/// <summary>Card F in the AR scene: its shoal fills the tank, the scan guide and the fish content follow the card once settled, the placed tangs get their sizes.</summary>
[Collection(AppStatics.Name)]
public class FishCardTests
{
    readonly HeadlessHost host = CardWorld.Create();
    SceneObject Guide => host.Find("Canvas/ARPanel/Image/LineImage");

    [Fact]
    public void Found_the_card_fills_its_tank_with_200_fish_one_a_frame_the_first_five_blue_then_two_blue_to_one_yellow()
    {
        host.FindCardOnTable("F");
        var shoal = host.Find("TrackerRoot/F/Shoal");
        Assert.Single(shoal.Children);
        // One fish is there as soon as the card is found, so 199 frames at 60 a second bring the
        // count to 200.
        host.Advance(199f / 60f);
        Assert.Equal(200, shoal.Children.Count);
        Assert.All(shoal.Children.Take(5), f => Assert.Equal("BlueTang", f.Name));
        var yellow = shoal.Children.Select((f, i) => (f, i)).Where(x => x.f.Name == "YellowTang").Select(x => x.i).ToList();
        Assert.Equal(65, yellow.Count);
        // From the sixth fish on, yellow takes the indices that leave 2 when divided by 3: 5, 8,
        // 11 and so on to 197, which makes 65 and leaves 135 blue. Index 2 would fit the rule too,
        // but falls among the first five.
        Assert.All(yellow, i => Assert.Equal(2, i % 3));
        Assert.Equal(135, shoal.Children.Count(f => f.Name == "BlueTang"));
        host.Advance(1f);
        Assert.Empty(host.Log.Errors);
        Assert.Empty(host.Log.Warnings);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.7f, true)]
    public void The_scan_guide_follows_the_card_only_after_half_a_second_of_settling(float later, bool follows)
    {
        // The fish card's own rule, without the guide giving way to every tracked card on top of it.
        host.Find("TrackerRoot").GetComponent<ScanGuideGivesWay>()!.Enabled = false;
        host.FindCardOnTable("F");
        host.Advance(later);
        // The guide is put in the opposite state before each event, so a change can come only from
        // the card being lost or found. Before settling, both events must leave it as it was.
        Guide.SetActive(false);
        host.LoseCard("F");
        Assert.Equal(follows, Guide.ActiveSelf);
        Guide.SetActive(true);
        host.FindCardOnTable("F");
        Assert.Equal(follows, !Guide.ActiveSelf);
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(1.2f, true)]
    public void Finding_the_card_shows_the_fish_content_only_after_a_second_of_settling(float later, bool shown)
    {
        host.FindCardOnTable("F");
        var tank = host.Find("TrackerRoot/F/Aquarium");
        tank.SetActive(false);
        host.Advance(later);
        host.LoseCard("F");
        // Time alone does not show the tank: it was hidden by hand, and this second finding brings
        // it back only if enough time passed since the first.
        host.FindCardOnTable("F");
        Assert.Equal(shown, tank.ActiveSelf);
        // Losing the card never hides it.
        tank.SetActive(true);
        host.LoseCard("F");
        Assert.True(tank.ActiveSelf);
    }

    [Fact]
    public void Each_placed_tang_gets_its_own_size_once()
    {
        host.FindCardOnTable("F");
        var sizes = Models().Select(m => m.LocalScale).ToList();
        Assert.Equal(30, sizes.Count);
        Assert.All(sizes, s =>
        {
            Assert.InRange(s.X, 1.3f, 2f);
            Assert.Equal(s.X, s.Y);
            Assert.Equal(s.X, s.Z);
        });
        Assert.Equal(30, sizes.Distinct().Count());
        host.LoseCard("F");
        host.Advance(2f);
        host.FindCardOnTable("F");
        host.Advance(1f);
        // Compared in order, so finding the card again may neither redraw the sizes nor swap them
        // between fish.
        Assert.Equal(sizes, Models().Select(m => m.LocalScale));
    }

    IEnumerable<SceneObject> Models()
    {
        var blue = host.Find("TrackerRoot/F/BlueTangs");
        var yellow = host.Find("TrackerRoot/F/YellowTangs");
        // A yellow tang's model sits one level deeper than a blue one's, hence the extra GetChild.
        return blue.Children.Select(g => g.GetChild(1).GetChild(0))
            .Concat(yellow.Children.Select(g => g.GetChild(1).GetChild(0).GetChild(0)));
    }

    [Fact]
    public void Sizes_are_drawn_in_order_blue_first_one_draw_a_fish()
    {
        var random = new Random(5);
        // ToList makes the draws once, in order. The host starts from the same seed, so an extra
        // draw, a skipped one or yellow before blue would shift the sequence and break the exact
        // match below.
        var expected = Enumerable.Range(0, 30).Select(_ => random.Range(1.3f, 2f)).ToList();
        var world = new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            var card = scene.CreateObject("Card");
            TangSchools.Build(card, 0.03f);
            card.AddComponent<FishScaleController>();
        }), seed: 5).Load(0);
        var card = world.Find("Card");
        var blue = card.FindChild("BlueTangs")!.Children.Select(g => g.GetChild(1).GetChild(0).LocalScale.X);
        var yellow = card.FindChild("YellowTangs")!.Children.Select(g => g.GetChild(1).GetChild(0).GetChild(0).LocalScale.X);
        Assert.Equal(expected, blue.Concat(yellow));
    }
}
