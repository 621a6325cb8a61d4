/*
 * Start switches the auto start off, finds the card and starts the story by hand, and
 * AssertFinished then reads the end state from the scene tree alone, so both serve every story.
 * The single-story test steps frame by frame to catch a portal opening, and the last test runs all
 * the roots in one host. The replay test leaves the auto start on and polls with WaitUntil,
 * because there the waiting cat and the tap are what is checked.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Stories;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Stories;

/// <summary>
/// Every card's story with its real content, from the start to its end through the real clips and physics, alone
/// and all on the desk at once: each ends with no created cat left, every portal shut and its scene cat hidden.
/// </summary>
[Collection(AppStatics.Name)]
public class EveryStoryTests
{
    // Card and story root.
    public static TheoryData<string, string> Stories => new()
    {
        { "C1", "LanMaoStory" }, { "C2", "BuOuStory" }, { "C3", "HeiMaoJinJiLaStory" }, { "C4", "QiSiStory" },
        { "C5", "JinJianCengStory" }, { "C6", "LanBaiStory" }, { "C7", "XiangBinStory" }, { "C8", "Point10Story" },
    };

    /// <summary>
    /// Names of the instances made at run time. AssertFinished uses the list twice: none of them
    /// may remain, and none counts as a scene cat. A leftover whose name is missing here and does
    /// not end in "Cat" would go unnoticed.
    /// </summary>
    static readonly string[] Created = ["LanMaoHuoJian", "BuOuCat", "QiSiCat", "JinJianCengCat", "Point10Group"];

    static SceneObject Start(HeadlessHost host, string card, string story)
    {
        var root = host.Find($"TrackerRoot/{card}/{story}");
        // Must come before the card is found, or the find would start a run of its own beside the
        // one started below.
        root.GetComponent<StoryAutoStart>()!.Enabled = false;
        host.FindCardOnTable(card);
        root.GetComponent<IStoryController>()!.BigenAnimator();
        return root;
    }

    static void AssertFinished(SceneObject root)
    {
        Assert.DoesNotContain(root.Children, c => Created.Contains(c.Name) && !c.IsDestroyed);
        // A portal is recognised as the parent of an object with a rotation script. Distinct
        // reports a portal with several rings once, and inactive rings are included so that a
        // hidden portal is checked as well.
        foreach (var portal in root.GetComponentsInChildren<ChuanSongMenRotationScript>(includeInactive: true).Select(r => r.Object.Parent!).Distinct())
            Assert.True(portal.LocalScale == Vector3.Zero, $"{portal.Path} is left open at {portal.LocalScale.X}");
        // The scene's own cats end hidden: inactive, shrunk or with their model at zero.
        foreach (var cat in root.Children.Where(c => c.Name.EndsWith("Cat", StringComparison.Ordinal) && !Created.Contains(c.Name)))
            Assert.True(!cat.ActiveSelf || cat.LocalScale == Vector3.Zero || cat.FindChild("Bip001")?.LocalScale == Vector3.Zero,
                $"{cat.Path} is still showing");
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void The_story_plays_from_its_start_to_its_end_within_half_a_minute_and_leaves_nothing_behind(string card, string story)
    {
        var host = CardWorld.Create();
        var root = Start(host, card, story);
        var rings = root.GetComponentsInChildren<ChuanSongMenRotationScript>();
        bool opened = false;
        // 1440 frames at the default 1/60 s make 24 s. The loop has no early exit, so the end
        // state is also seen to last.
        for (int frame = 0; frame < 24 * 60; frame++)
        {
            host.Frame();
            // Collected on every frame, because a portal that opened and shut looks the same at
            // the end as one that never opened.
            opened |= rings.Any(r => r.Object.Parent!.LocalScale != Vector3.Zero);
        }
        Assert.True(opened, "a portal opened on the way");
        AssertFinished(root);
        Assert.Empty(host.Log.Warnings);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void Once_the_story_has_ended_its_cat_waits_and_a_tap_plays_it_again(string card, string story)
    {
        var host = CardWorld.Create();
        var waiting = host.Find($"TrackerRoot/{card}/WaitingCat/Cat");
        var rings = host.Find($"TrackerRoot/{card}/{story}").GetComponentsInChildren<ChuanSongMenRotationScript>(includeInactive: true);
        host.FindCardOnTable(card);
        host.Advance(2.5f);
        Assert.False(waiting.ActiveSelf, "no waiting cat while the story plays");
        Assert.True(WaitUntil(host, () => waiting.ActiveSelf, 30f), "the waiting cat appears once the story has ended");

        // Twice over: a replay must come back to the card, and the replay after it too.
        for (int replay = 1; replay <= 2; replay++)
        {
            host.Tap($"TrackerRoot/{card}/WaitingCat");
            Assert.False(waiting.ActiveSelf);
            // Seeing a portal open first proves that the tap began a real run, before the wait for
            // the cat's return.
            Assert.True(WaitUntil(host, () => rings.Any(r => r.Object.Parent!.LocalScale != Vector3.Zero), 8f), $"tap {replay} plays the story again");
            Assert.True(WaitUntil(host, () => waiting.ActiveSelf, 30f), $"the cat is back on its card after replay {replay}");
        }
        Assert.Empty(host.Log.Errors);
    }

    static bool WaitUntil(HeadlessHost host, Func<bool> done, float seconds)
    {
        // The condition is tested before each frame, so one that already holds costs no frame. The
        // call after the loop catches one that came true on the last frame.
        for (int frame = 0; frame < seconds * 60 && !done(); frame++) host.Frame();
        return done();
    }

    [Fact]
    public void All_eight_stories_on_the_desk_at_once_each_end_by_their_own_exits()
    {
        var host = CardWorld.Create();
        // ToList starts all the stories now; left lazy, Select would start them only inside
        // Assert.All, after the 24 s. The cards all lie at the origin, so the stories share the
        // same space.
        var roots = Stories.Select(row => Start(host, (string)row[0], (string)row[1])).ToList();
        host.Advance(24f);
        Assert.All(roots, AssertFinished);
        Assert.Empty(host.Log.Warnings);
        Assert.Empty(host.Log.Errors);
    }
}
