using CatCards.AR;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.AR;

/// <summary>
/// Card S2's show: the curtains open on the two cats with a tune while they are open, stay open for ten seconds,
/// close and stay closed; a tap on the stage or the card found again plays it again, a tap during the show does not.
/// </summary>
[Collection(AppStatics.Name)]
public class TheatreShowTests
{
    const string Stage = "TrackerRoot/S2/Theatre";
    readonly HeadlessHost host = CardWorld.Create();

    AudioSource Music => host.Find(Stage).GetComponent<AudioSource>()!;
    Timeline Show => host.Find(Stage).GetComponent<Timeline>()!;

    // The left curtain's x: −0.18 shut, −0.31 gathered open.
    float Curtain => host.Find(Stage + "/CurtainLeft").LocalPosition.X;

    bool Open => Curtain < -0.3f;
    bool Shut => Curtain > -0.181f;

    [Fact]
    public void The_show_plays_with_its_tune_for_ten_seconds_then_the_curtains_stay_shut_and_silent()
    {
        host.FindCard("S2");
        Assert.True(Music.IsPlaying);
        host.Advance(1.6f);
        Assert.True(Open);
        host.Advance(4f);
        Assert.Equal("Dianji3", host.Find(Stage + "/HuangMao").GetComponent<Animator>()!.CurrentStateName);
        host.Advance(4.4f);
        // Ten seconds in: still open, the tune still on.
        Assert.True(Open);
        Assert.True(Music.IsPlaying);
        host.Advance(2.1f);
        Assert.True(Shut);
        Assert.False(Music.IsPlaying);
        Assert.False(Show.IsPlaying);
        host.Advance(5f);
        Assert.True(Shut);
        Assert.False(Music.IsPlaying);
        Assert.Empty(host.Log.Warnings);
    }

    public static TheoryData<string> Replays => ["tap on the stage", "card found again"];

    [Theory]
    [MemberData(nameof(Replays))]
    public void After_the_show_it_plays_again(string how)
    {
        host.FindCard("S2");
        host.Advance(13f);
        Assert.True(Shut);
        if (how == "tap on the stage") host.Tap(Stage);
        else
        {
            host.LoseCard("S2");
            host.Advance(1f);
            host.FindCard("S2");
        }
        Assert.True(Show.IsPlaying, how);
        Assert.True(Music.IsPlaying, how);
        host.Advance(2f);
        Assert.True(Open, how);
        Assert.Equal(how == "tap on the stage" ? 1 : 0, host.Find(Stage).GetComponent<TheatreShow>()!.Encores);
    }

    [Fact]
    public void A_tap_during_the_show_neither_restarts_it_nor_its_tune()
    {
        host.FindCard("S2");
        host.Advance(4f);
        host.Tap(Stage);
        Assert.InRange(Show.Time, 4f, 4.1f);
        Assert.Equal(0, host.Find(Stage).GetComponent<TheatreShow>()!.Encores);
        host.Advance(8.2f);
        Assert.True(Shut);
        Assert.False(Show.IsPlaying);
    }
}
