/*
 * Checks the life cycle of a video player without decoding a real file: preparing, playing,
 * seeking, stopping and reaching the end. The constructor registers a clip of 2.5 seconds at 24
 * frames a second in an in-memory video service, loads a scene with one player and counts its
 * PrepareCompleted events. The tests then call the player and step the host, since preparation and
 * playback move on only as frames run.
 */
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;
using CatCards.Engine.UI;
using CatCards.Engine.Video;

namespace CatCards.Engine.Tests.Video;

public class VideoPlayerTests
{
    readonly HeadlessHost host;
    readonly VideoPlayer player;
    readonly RawImage screen;
    int completions;

    public VideoPlayerTests()
    {
        var videos = new MemoryVideos().Add("clip.mp4", 2.5, 24);
        host = new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            var obj = scene.CreateObject("Player");
            obj.AddComponent<UiRect>();
            var image = obj.AddComponent<RawImage>();
            obj.AddComponent(new VideoPlayer { Url = "clip.mp4", PlayOnAwake = false, TargetImage = image });
        }), configure: s => new GameServices { Settings = s.Settings, Log = s.Log, Video = videos }).Load(0);
        player = host.Find("Player").GetComponent<VideoPlayer>()!;
        screen = host.Find("Player").GetComponent<RawImage>()!;
        player.PrepareCompleted += p => completions++;
    }

    [Fact]
    public void Before_preparing_there_is_no_frame_and_no_count_and_after_it_they_follow_from_length_and_rate()
    {
        Assert.Equal(-1, player.Frame);
        Assert.Equal(0ul, player.FrameCount);
        player.Prepare();
        // Prepare only starts the work; completion is reported during the next frame.
        Assert.Equal(0, completions);
        host.Frame();
        Assert.Equal(1, completions);
        Assert.Same(player.Texture, screen.Texture);
        // 2.5 s at 24 frames a second give 60 frames, and frame 36 below lies at 36 / 24 = 1.5 s.
        Assert.Equal(60ul, player.FrameCount);
        Assert.Equal(24f, player.FrameRate);
        Assert.Equal(0, player.Frame);
        player.Frame = 36;
        Assert.Equal(1.5, player.Time, 6);
        host.Frame();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Playing_an_unprepared_video_prepares_it_and_stopping_forgets_the_preparation()
    {
        player.Play();
        host.Frame();
        Assert.True(player.IsPlaying);
        Assert.Equal(1, completions);
        host.Advance(1f);
        Assert.InRange(player.Time, 0.95, 1.05);

        player.Stop();
        Assert.False(player.IsPrepared);
        Assert.Equal(0, player.Time);
        Assert.Equal(-1, player.Frame);
        player.Play();
        host.Frame();
        Assert.Equal(2, completions);
        // Near zero rather than about 1 s: the second run starts from the beginning.
        Assert.True(player.Time < 0.05);
    }

    [Fact]
    public void At_the_end_the_video_stops_playing_at_its_length_and_an_unknown_file_never_prepares()
    {
        player.Play();
        host.Advance(3f);
        Assert.False(player.IsPlaying);
        // Three seconds overrun the 2.5 s clip, and the time stays exactly at its length.
        Assert.Equal(2.5, player.Time);

        player.Url = "elsewhere.mp4";
        player.Prepare();
        host.Advance(1f);
        Assert.False(player.IsPrepared);
        // The one completion comes from the first clip.
        Assert.Equal(1, completions);
    }
}
