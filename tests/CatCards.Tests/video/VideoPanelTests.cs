/*
 * Drives the lesson panel from opening to closing and checks that the player, the two buttons, the
 * slider, the overlay and the tracker change together. LessonWorld supplies the scene and the
 * clips; a test opens a lesson by tapping a screen of the card, presses the panel's buttons and
 * lets time pass through the host. The slider keeps its own count of seconds apart from the
 * player's clock, so the tests read both.
 */
using CatCards.Tests.Menu;
using CatCards.Words;
using static CatCards.Tests.Video.LessonWorld;

namespace CatCards.Tests.Video;

[Collection(AppStatics.Name)]
public class VideoPanelTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each begins with a freshly
    /// loaded scene; the clip list alone is static and shared.
    /// </summary>
    readonly LessonWorld world = new();

    [Fact]
    public void Tapping_a_screen_plays_its_lesson_at_once_while_the_controls_still_show_paused()
    {
        world.Open(1);
        Assert.Equal("/lessons/Video/1.mp4", world.Video.Url);
        Assert.True(world.Video.IsPlaying);
        // Pressable reads the image's RaycastTarget, so the buttons are swapped by which one takes
        // taps. After opening, Play takes them although the video already runs.
        Assert.True(world.Pressable(Play));
        Assert.False(world.Pressable(Pause));
        Assert.False(world.Host.Find("TrackerRoot").ActiveSelf);
        world.Host.Advance(1f);
        Assert.True(world.Host.Alpha(Panel) > 0.99f);
        Assert.True(world.Host.Alpha("Canvas/ARPanel") < 0.01f);
        Assert.True(world.Host.Find(Overlay).ActiveSelf);
        Assert.Equal(0.5f, world.Host.Alpha(Overlay), 3);
    }

    [Fact]
    public void Pressing_play_on_a_playing_lesson_only_swaps_the_controls_and_fades_the_overlay_out()
    {
        world.Open(1);
        world.Host.Advance(1f);
        double before = world.Video.Time;
        world.Host.Click(Play);
        Assert.True(world.Video.IsPlaying);
        // A later time shows that the press neither paused the lesson nor started it over.
        Assert.True(world.Video.Time > before);
        Assert.False(world.Pressable(Play));
        Assert.True(world.Pressable(Pause));
        world.Host.Advance(0.7f);
        Assert.True(world.Host.Alpha(Overlay) < 0.01f);

        world.Host.Click(Pause);
        Assert.False(world.Video.IsPlaying);
        Assert.True(world.Pressable(Play));
    }

    [Fact]
    public void The_first_playing_frame_gives_the_slider_the_lesson_length()
    {
        Assert.Equal(1f, world.SliderVideo.MaxValue);
        world.Open(1);
        world.Host.Frame();
        // The maximum is 1 until a lesson plays; the frame after opening replaces it with the
        // clip's 5.4 s.
        Assert.Equal(5.4f, world.SliderVideo.MaxValue, 4);
        Assert.False(world.Teach.isShow);
    }

    [Fact]
    public void The_slider_moves_on_by_exactly_one_at_the_first_frame_after_each_full_second_and_drops_the_excess()
    {
        world.Open(1);
        // Seek mode from the tap lasts until a second after the release.
        world.Host.Advance(1f);
        Assert.False(world.Teach.changeSlider);
        Assert.Equal(0f, world.SliderVideo.Value);
        // Together with the next wait this brackets the step: nothing at 0.99 s, one whole unit by
        // 1.04 s.
        world.Host.Advance(0.99f);
        Assert.Equal(0f, world.SliderVideo.Value);
        world.Host.Advance(0.05f);
        Assert.Equal(1f, world.SliderVideo.Value);
        world.Host.Advance(1f);
        Assert.Equal(2f, world.SliderVideo.Value);
        // The count began only after seek mode, about a second into playback, and each step drops
        // what ran over the second. The video is past 3 s here while the slider reads 2.
        Assert.True(world.Video.Time - world.SliderVideo.Value > 1f, "the slider falls behind the playback");
    }

    [Fact]
    public void The_end_is_found_on_whole_seconds_and_stops_the_lesson_with_the_slider_back_at_zero()
    {
        world.Open(1);
        while (world.Video.Time < 4.95) world.Host.Frame();
        // Lesson 1 lasts 5.4 s, yet it plays just after 4.95 s and has stopped 0.1 s later. The
        // end is met at about 5 s, so the last fraction is not played.
        Assert.True(world.Video.IsPlaying);
        world.Host.Advance(0.1f);
        Assert.False(world.Video.IsPlaying);
        Assert.False(world.Video.IsPrepared);
        Assert.Equal(0f, world.SliderVideo.Value);

        // Play starts over from the start, but the slider no longer moves until the panel opens again.
        world.Host.Click(Play);
        world.Host.Advance(2.5f);
        Assert.True(world.Video.IsPlaying);
        Assert.True(world.Video.Time > 2);
        Assert.Equal(0f, world.SliderVideo.Value);
    }

    [Fact]
    public void Opening_again_after_closing_starts_the_lesson_over_and_gives_the_slider_its_length_again()
    {
        world.Open(2);
        world.Host.Advance(2f);
        world.Host.Click(Close);
        Assert.False(world.Video.IsPlaying);
        Assert.Equal(0f, world.SliderVideo.Value);
        world.Host.Advance(1f);

        world.Open(1);
        Assert.True(world.Video.IsPlaying);
        // Lesson 2 had run for 2 s before the close, so a time under 0.1 s shows a fresh start,
        // and the maximum must be 5.4, not the 3.5 of lesson 2.
        Assert.True(world.Video.Time < 0.1);
        Assert.Equal(5.4f, world.SliderVideo.MaxValue, 4);
    }

    [Fact]
    public void The_tracker_is_off_exactly_while_the_panel_is_open_and_the_card_comes_back_after_closing()
    {
        var tracker = world.Host.Find("TrackerRoot");
        world.Open(1);
        world.Host.Advance(1.5f);
        Assert.False(tracker.ActiveSelf);
        world.Host.Click(Close);
        Assert.True(tracker.ActiveSelf);
        // Tracking starts again with the next frame, which finds the card still in view.
        Assert.False(world.Host.Find("TrackerRoot/V").ActiveSelf);
        world.Host.Frame();
        Assert.True(world.Host.Find("TrackerRoot/V").ActiveInHierarchy);
        Assert.False(world.Host.Find(Overlay).ActiveSelf);
        // Closing leaves Pause taking taps and Play not, the reverse of what opening shows, so
        // opening has to set both buttons itself.
        Assert.True(world.Pressable(Pause));
        Assert.False(world.Pressable(Play));
        world.Host.Advance(0.7f);
        Assert.True(world.Host.Alpha(Panel) < 0.01f);
        Assert.True(world.Host.Alpha("Canvas/ARPanel") > 0.99f);
    }

    [Fact]
    public void A_missing_lesson_never_starts_yet_the_panel_stays_open_and_closes()
    {
        world.Open(3);
        world.Host.Advance(2f);
        // No clip is registered for lesson 3, so the player never prepares and its frame stays at
        // -1. Closing must work without a prepared video.
        Assert.False(world.Video.IsPrepared);
        Assert.False(world.Video.IsPlaying);
        Assert.Equal(-1, world.Video.Frame);
        Assert.True(world.Host.Alpha(Panel) > 0.99f);
        world.Host.Click(Close);
        Assert.True(world.Host.Find("TrackerRoot").ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_lesson_number_outside_one_to_five_keeps_the_lesson_the_player_had(int number)
    {
        world.Open(2);
        world.Host.Click(Close);
        // Lesson 2 is opened first so that there is an address to keep, one that differs from
        // screen 1's usual lesson. The tap still opens the panel and plays, but with the old
        // address.
        world.Host.Find("TrackerRoot/V/Screen1").GetComponent<CatCards.Video.PingMuScript>()!.videoNum = number;
        world.Open(1);
        Assert.Equal("/lessons/Video/2.mp4", world.Video.Url);
        Assert.True(world.Video.IsPlaying);
    }

    [Theory]
    [InlineData(0, 3, "/lessons/Video/3.mp4")]
    [InlineData(1, 3, "/lessons/Video/zh/3.mp4")]
    [InlineData(1, 5, "/lessons/Video/zh/5.mp4")]
    public void A_lesson_plays_in_the_language_of_the_moment(int language, int number, string url)
    {
        world.Open(1);
        world.Host.Click(Close);
        // The setting changes between two openings, so the address must be built at each opening
        // and not once at load. Language 1 puts zh before the number; language 0 adds no folder.
        // Only the address is compared, so the clip need not exist.
        world.Host.Settings.SetInt(Languages.Key, language);
        world.Open(number);
        Assert.Equal(url, world.Video.Url);
    }
}
