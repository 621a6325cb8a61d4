/*
 * Presses, drags and taps the clouds on cards Y2, Y3, Y5 and Y7 and checks that the hidden cats
 * come out, leave again and are put back when the card is lost and found. Found gives a test its
 * own host with the card on the table, and ScreenPoint turns a cloud into a place for the pointer.
 * Plain taps go through the host's Tap, while PressAndRelease and the drag test move the pointer
 * frame by frame, because there the distance between press and release matters. The flip is
 * measured in frames, the clips and delays in seconds.
 */
using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Tests.Menu;
using CatCards.Tests.Shared;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Interactions;

[Collection(AppStatics.Name)]
public class CloudTests
{
    // Each cloud card, a cloud on it, and the cats that cloud hides.
    public static TheoryData<string, string, string[]> Clouds => new()
    {
        { "Y2", "Sky/Yun", ["BuOu"] },
        { "Y3", "Yun3", ["Yun3/Hidden/HeiMaoJinJiLa"] },
        { "Y5", "Sky/YunLeft", ["MengMai", "JinJianCeng"] },
        { "Y5", "Sky/YunRight", ["MengMai", "JinJianCeng"] },
        { "Y7", "Sky/Yun", ["XiangBin"] },
    };

    /// <summary>
    /// The frame time can be chosen so that the flip can be checked at two frame rates.
    /// </summary>
    static HeadlessHost Found(string id, float frameTime = 1f / 60f)
    {
        var host = CardWorld.Create(frameTime: frameTime);
        host.FindCardOnTable(id);
        host.Advance(0.5f);
        return host;
    }

    /// <summary>
    /// Aims at the centre of the collider, since that is what a press has to hit and it may lie
    /// away from the object's own position.
    /// </summary>
    static Vector2 ScreenPoint(HeadlessHost host, string path)
    {
        var collider = host.Find(path).Require<Collider>();
        var p = host.Scene.RequireFirst<Camera>().WorldToScreenPoint(collider.WorldCenter, host.Game.ScreenSize);
        return new Vector2(p.X, p.Y);
    }

    // Presses on the cloud, moves by the offset in window pixels over a few frames, and lets go.
    static void PressAndRelease(HeadlessHost host, string path, Vector2 offset)
    {
        // Taken once before the press, so the offset is measured from a fixed point even if the
        // cloud moves under the pointer.
        var at = ScreenPoint(host, path);
        host.Pointer.Position = at;
        host.Pointer.Held = true;
        host.Frame();
        // Moves in quarters, 2.75, 5.5, 8.25 and 11 pixels for an offset of 11, and the release
        // follows in a frame of its own at the full offset.
        for (int i = 1; i <= 4; i++)
        {
            host.Pointer.Position = at + offset * (i / 4f);
            host.Frame();
        }
        host.Pointer.Held = false;
        host.Frame();
    }

    /// <summary>
    /// The offset (6, -8) is exactly 10 long, as 36 + 64 = 100, so the limit itself still counts as
    /// a tap and the distance is taken over both axes together.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(10f, 0f, true)]
    [InlineData(6f, -8f, true)]
    [InlineData(11f, 0f, false)]
    [InlineData(0f, 40f, false)]
    public void A_release_within_ten_window_pixels_is_a_tap_and_farther_only_sounds(float dx, float dy, bool reveals)
    {
        var host = Found("Y7");
        const string hint = "TrackerRoot/Y7/TiShiWenZi/Canvas/Image";
        PressAndRelease(host, "TrackerRoot/Y7/Sky/Yun", new Vector2(dx, dy));

        Assert.True(host.Find("TrackerRoot/Y7/Sky/Yun").Require<AudioSource>().IsPlaying);
        Assert.Equal(reveals, host.Find("TrackerRoot/Y7/XiangBin").ActiveSelf);
        // Gives the hint time to fade out; after a release too far away it must still be fully
        // visible.
        host.Advance(0.8f);
        Assert.Equal(reveals ? 0f : 1f, host.Alpha(hint), 2);
    }

    [Theory]
    [MemberData(nameof(Clouds))]
    public void A_tap_shows_the_hidden_cats_and_closes_the_hint_and_finding_the_card_again_hides_them(string id, string cloud, string[] cats)
    {
        var host = Found(id);
        var content = host.Find("TrackerRoot/" + id);
        Assert.All(cats, c => Assert.False(content.RequireChild(c).ActiveSelf));

        host.Tap($"TrackerRoot/{id}/{cloud}");
        host.Advance(0.8f);
        Assert.All(cats, c => Assert.True(content.RequireChild(c).ActiveInHierarchy));
        Assert.Equal(0f, host.Alpha($"TrackerRoot/{id}/TiShiWenZi/Canvas/Image"), 2);

        // Finding the card again has to hide the cats, though they were still out when it was
        // lost.
        host.LoseCard(id);
        host.FindCardOnTable(id);
        Assert.All(cats, c => Assert.False(content.RequireChild(c).ActiveSelf));
    }

    [Theory]
    [InlineData("Y2")]
    [InlineData("Y5")]
    [InlineData("Y7")]
    public void Every_hidden_cat_hides_itself_at_the_end_of_its_clip_so_the_cloud_can_show_it_again(string id)
    {
        var host = Found(id);
        var cloud = id == "Y5" ? "Sky/YunLeft" : "Sky/Yun";
        host.Tap($"TrackerRoot/{id}/{cloud}");
        // Gathered after the tap, because inactive objects are left out here and the cats are
        // hidden before it. The check below keeps the later ones from passing on an empty list.
        var cats = host.Find("TrackerRoot/" + id).GetComponentsInChildren<Animator>();
        Assert.NotEmpty(cats);

        host.Advance(PeekAnimation.Length + 0.1f);
        Assert.All(cats, a => Assert.False(a.Object.ActiveSelf));

        host.Tap($"TrackerRoot/{id}/{cloud}");
        host.Advance(0.2f);
        Assert.All(cats, a => Assert.Equal("Peek", a.CurrentStateName));
        // Only 0.2 s have passed since the second tap, so a small time shows that the clip began
        // anew instead of staying at its end.
        Assert.All(cats, a => Assert.True(a.StateTime < 0.5f));
    }

    [Fact]
    public void The_particle_cat_leaves_in_a_puff_and_the_twins_sing_their_own_meows()
    {
        var y2 = Found("Y2");
        y2.Tap("TrackerRoot/Y2/Sky/Yun");
        // The sparkle belongs to the tap and plays at once; the puff is looked for just after the
        // clip's end, when the cat goes.
        Assert.True(y2.Find("TrackerRoot/Y2/Sky/Yun/Sparkle").Require<ParticleSystem>().IsPlaying);
        y2.Advance(PeekAnimation.Length + 0.05f);
        Assert.True(y2.Find("TrackerRoot/Y2/Puff").Require<ParticleSystem>().IsPlaying);

        var y5 = Found("Y5");
        y5.Tap("TrackerRoot/Y5/Sky/YunRight");
        y5.Advance(0.5f);
        Assert.True(y5.Find("TrackerRoot/Y5/MengMai").Require<AudioSource>().IsPlaying);
        Assert.True(y5.Find("TrackerRoot/Y5/JinJianCeng").Require<AudioSource>().IsPlaying);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void The_flipping_cloud_turns_over_in_eighty_frames_and_back_when_its_cat_is_done(float frameTime)
    {
        var host = Found("Y3", frameTime);
        var yun = host.Find("TrackerRoot/Y3/Yun3/YunModel");
        var cat = host.Find("TrackerRoot/Y3/Yun3/Hidden/HeiMaoJinJiLa");
        var closed = CardFrame.Rotation(yun, new Vector3(-90, 0, 0));
        var open = CardFrame.Rotation(yun, new Vector3(-90, 0, 180));

        host.Tap("TrackerRoot/Y3/Yun3");
        Assert.True(cat.Require<AudioSource>().IsPlaying);
        // Counted in frames: 70 of them last about 1.17 s at 60 frames a second and 2.33 s at 30,
        // and the cloud must be equally unfinished in both. Twelve more make 82, just past the
        // eighty.
        host.Advance(70 * frameTime);
        Assert.True(Rotations.DegreesBetween(yun.Rotation, open) > 1f, "still turning after 70 frames");
        host.Advance(12 * frameTime);
        Assert.True(Rotations.DegreesBetween(yun.Rotation, open) < 0.5f);

        // The clip ends: the cloud turns back and the cat goes 1.2 s later, its sound stopped.
        host.Advance(PeekAnimation.Length - 82 * frameTime + frameTime);
        // The wait above takes off the 82 frames already run and ends one frame past the clip.
        // From there 1.1 s and 1.3 s lie on either side of the 1.2 s delay.
        host.Advance(1.1f);
        Assert.True(cat.ActiveSelf);
        host.Advance(0.2f);
        Assert.False(cat.ActiveSelf);
        Assert.False(cat.Require<AudioSource>().IsPlaying);
        // This makes 2.8 s since the clip ended, enough for eighty frames even at 30 a second,
        // which take about 2.67 s.
        host.Advance(1.5f);
        Assert.True(Rotations.DegreesBetween(yun.Rotation, closed) < 0.5f);
    }

    [Fact]
    public void Losing_the_card_mid_flip_puts_the_cloud_back_closed_at_once()
    {
        var host = Found("Y3");
        var content = host.Find("TrackerRoot/Y3");
        var yun = host.Find("TrackerRoot/Y3/Yun3/YunModel");
        host.Tap("TrackerRoot/Y3/Yun3");
        // Half a second is 30 of the eighty frames, so the card is lost with the cloud partly
        // turned.
        host.Advance(0.5f);
        host.LoseCard("Y3");
        host.Advance(2f);
        host.FindCardOnTable("Y3");

        Assert.True(Rotations.DegreesBetween(yun.Rotation, CardFrame.Rotation(yun, new Vector3(-90, 0, 0))) < 0.5f);
        Assert.False(host.Find("TrackerRoot/Y3/Yun3/Hidden/HeiMaoJinJiLa").ActiveSelf);
    }

    public static TheoryData<string, bool, bool> Drags => new()
    {
        // cloud, a second finger, moves
        { "TrackerRoot/Y7/Sky/Yun", false, true },
        { "TrackerRoot/Y7/Sky/Yun", true, false },
        { "TrackerRoot/Y3/Yun3", false, false },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void One_finger_drags_only_clouds_tagged_to_move_by_its_movement(string path, bool twoFingers, bool moves)
    {
        var id = path.Split('/')[1];
        var host = Found(id);
        var cloud = host.Find(path);
        var before = cloud.LocalPosition;
        var at = ScreenPoint(host, path);

        host.Pointer.Position = at;
        host.Pointer.Held = true;
        host.Frame();
        // The second finger, played by Ctrl, joins after the press has begun, so it has to stop a
        // drag already under way.
        host.Pointer.Ctrl = twoFingers;
        for (int i = 0; i < 5; i++)
        {
            host.Pointer.Position += new Vector2(4f, 2f);
            host.Frame();
        }
        host.Pointer.Held = false;
        host.Pointer.Ctrl = false;
        host.Frame();

        // Five steps of (4, 2) make (20, 10) pixels, which at 0.0042 units a pixel is a move of
        // (0.084, 0.042, 0) in the cloud's local position.
        var expected = moves ? before + new Vector3(20f, 10f, 0f) * 0.0042f : before;
        Assert.True(Vector3.Distance(expected, cloud.LocalPosition) < 1e-4f, $"{cloud.LocalPosition} instead of {expected}");
        // The pointer went about 22 pixels, too far for a tap, so no cat may show. Inactive
        // objects are included, as the hidden cats would otherwise be left out of the check.
        Assert.DoesNotContain(host.Find($"TrackerRoot/{id}").GetComponentsInChildren<Animator>(includeInactive: true), a => a.Object.ActiveSelf);
    }

    [Fact]
    public void A_dragged_cloud_is_back_in_its_place_when_the_card_is_found_again()
    {
        var host = Found("Y5");
        var cloud = host.Find("TrackerRoot/Y5/Sky/YunLeft");
        var home = cloud.LocalPosition;
        // Moved and turned directly, without a drag, so that the reset is tested for the rotation
        // too.
        cloud.LocalPosition += new Vector3(0.3f, -0.2f, 0);
        cloud.LocalEulerAngles = new Vector3(0, 0, 30);

        host.LoseCard("Y5");
        // The card comes back at another place on the table; the cloud's position is compared in
        // local terms, so this must make no difference.
        host.FindCard("Y5", CardWorld.OnTable(host, new Vector3(0.5f, 0, 0), Quaternion.Identity));

        Assert.True(Vector3.Distance(home, cloud.LocalPosition) < 1e-5f);
        Assert.True(cloud.LocalEulerAngles.Length() < 1e-3f);
    }
}
