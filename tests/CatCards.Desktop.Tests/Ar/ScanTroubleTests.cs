/*
 * Tests the hints given when no card can be found, at two levels. Recordings with a known trouble
 * are played as the camera, and the AR system's Trouble is read frame by frame. The judge is also
 * fed made-up diagnostics directly, both one picture at a time through Of and as a run of pictures
 * through Add, whose window decides what is reported. Play builds the recording and the world for
 * the first kind.
 */
using CatCards.Commands;
using CatCards.Desktop.Ar;
using CatCards.Desktop.Cards;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Services;
using OpenCvSharp;
using Kind = CatCards.Desktop.Tests.Ar.TroubleVideos.Kind;

namespace CatCards.Desktop.Tests.Ar;

[Collection(ArCollection.Name)]
public sealed class ScanTroubleTests(ArFixture fixture) : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("catcards-trouble-").FullName;

    [Theory]
    [InlineData(Kind.Dark, ScanTrouble.Dark)]
    [InlineData(Kind.Blurred, ScanTrouble.Blurred)]
    [InlineData(Kind.Steep, ScanTrouble.TooSteep)]
    [InlineData(Kind.Small, ScanTrouble.TooFar)]
    [InlineData(Kind.Empty, ScanTrouble.None)]
    public void A_recording_played_as_the_camera_gives_its_own_hint_and_no_other(Kind kind, ScanTrouble expected)
    {
        using var world = Play(kind, "T0");

        var given = new HashSet<ScanTrouble>();
        for (int frame = 0; frame < 90; frame++)
        {
            world.Host.Frame();
            given.Add(world.Ar.Trouble);
        }

        Assert.Equal(expected, world.Ar.Trouble);
        // The set holds whatever was reported during the 90 frames, so a wrong hint that flickered
        // up for one frame fails the test even if the last one is right.
        Assert.Equal(expected == ScanTrouble.None ? [] : (ScanTrouble[])[expected], given.Where(t => t != ScanTrouble.None));
        Assert.Empty(world.Ar.Tracked);
    }

    [Fact]
    public void A_card_in_view_gives_no_hint_and_finding_one_clears_a_hint_at_once()
    {
        var judge = new ScanTroubleJudge();
        var dark = new ScanDiagnostics(8, 0.6f, 3, default, 0, false, false, 640);
        // Fills the whole window with dark pictures, the strongest case for the hint to linger.
        for (int i = 0; i < ScanTroubleJudge.Window; i++) judge.Add(0, dark);
        Assert.Equal(ScanTrouble.Dark, judge.Trouble);

        // The first argument is the number of cards found. A single picture with one card
        // outweighs a full window of dark ones.
        judge.Add(1, default);

        Assert.Equal(ScanTrouble.None, judge.Trouble);
        using var world = Play(Kind.Fine, "C1");
        world.FramesUntil(() => world.Content("C1").ActiveSelf, 20, "C1 found in the recording");
        for (int frame = 0; frame < 40; frame++)
        {
            world.Host.Frame();
            Assert.Equal(ScanTrouble.None, world.Ar.Trouble);
        }
    }

    [Fact]
    public void A_reason_counts_only_once_half_the_recent_pictures_give_it()
    {
        var judge = new ScanTroubleJudge();
        var steep = new ScanDiagnostics(120, 1f, 20, default, 0, true, false, 640);
        var plain = new ScanDiagnostics(120, 1f, 20, default, 0, false, false, 640);

        // Steep fits are refused in most pictures of a steep card but not all.
        for (int i = 0; i < ScanTroubleJudge.Window / 2 - 1; i++)
        {
            // Steep and plain pictures alternate and stop one pair short of the window. With a
            // window of 30 that is 14 steep ones, still under half of 30.
            judge.Add(0, steep);
            judge.Add(0, plain);
            Assert.Equal(ScanTrouble.None, judge.Trouble);
        }
        // Two more steep pictures fill the window: 16 of 30 in the same example, and the hint
        // appears.
        judge.Add(0, steep);
        judge.Add(0, steep);

        Assert.Equal(ScanTrouble.TooSteep, judge.Trouble);
    }

    /// <summary>
    /// Rows differ in one or two values to pin the order and the limits. Twelve matches in a box 90
    /// wide, in a picture of 640, mean too far even when the fit is steep; the same twelve in a box
    /// 300 wide mean too steep, unless the card was lost while small. Seven matches in the small
    /// box give no hint.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.5f, 3f, 0, 0, false, true, ScanTrouble.Dark)]
    [InlineData(120f, 0.55f, 11f, 0, 0, true, true, ScanTrouble.Blurred)]
    [InlineData(120f, 0.55f, 1f, 0, 0, false, false, ScanTrouble.None)] // a blank wall is not blurred
    [InlineData(120f, 0.95f, 20f, 90, 12, true, false, ScanTrouble.TooFar)]
    [InlineData(120f, 0.95f, 20f, 300, 12, true, true, ScanTrouble.TooFar)] // carried away, then matches spread
    [InlineData(120f, 0.95f, 20f, 300, 12, true, false, ScanTrouble.TooSteep)] // matches spread like chance ones
    [InlineData(120f, 0.95f, 20f, 90, 7, false, false, ScanTrouble.None)]
    [InlineData(120f, 1.3f, 20f, 0, 0, false, false, ScanTrouble.None)] // sensor noise is fine detail, not sharpness lost
    public void One_picture_is_judged_dark_before_blurred_before_far_before_steep(
        float brightness, float sharpness, float detail, int box, int matches, bool steep, bool lostSmall, ScanTrouble expected)
    {
        var seen = new ScanDiagnostics(brightness, sharpness, detail, new Rect2f(100, 100, box, box * 0.6f), matches, steep, lostSmall, 640);

        Assert.Equal(expected, ScanTroubleJudge.Of(seen));
    }

    /// <summary>
    /// Writes a recording of the card with the given trouble and opens a world that plays it as its
    /// camera. The art is needed just for the writing and is released on return; the caller closes
    /// the world.
    /// </summary>
    ArWorld Play(Kind kind, string card)
    {
        using var art = CardArt.Render(PrintedDeck.Cards.First(c => c.Id == card));
        string path = TroubleVideos.Write(Path.Combine(dir, kind + ".avi"), kind, art);
        return new ArWorld(fixture, new CameraOptions("file:" + path, Synchronous: true));
    }

    /// <summary>
    /// The tests' worlds are closed at the end of the test method, so the recording is no longer
    /// played when its directory goes.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, true);
}
