/*
 * Drives a simulated lesson through pointer input, slider values and simulated time, then checks
 * how the knob and the video position follow each other. A test opens a lesson by number and lets
 * 1.2 s pass before it acts. `changeSlider` is the seek-mode flag: while it is set the knob stands
 * still, and once it clears the knob moves on again by whole seconds. Checks read the slider, the
 * video and the log, so a seek is judged by its results.
 */
using CatCards.Tests.Menu;
using static CatCards.Tests.Video.LessonWorld;

namespace CatCards.Tests.Video;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so statics shared
/// within it are not changed by two of them at once.
/// </summary>
[Collection(AppStatics.Name)]
public class VideoSeekingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no lesson, log or pointer state
    /// carries over.
    /// </summary>
    readonly LessonWorld world = new();

    int PreparedLines => world.Host.Log.Lines.Count(l => l is "info: True" or "info: False");

    [Fact]
    public void A_tap_anywhere_is_seek_mode_from_the_press_until_a_second_after_the_release()
    {
        world.Open(1);
        world.Host.Advance(1.2f);
        world.Host.Pointer.Position = world.Host.ScreenCentreOf(Play);
        world.Host.Pointer.Held = true;
        world.Host.Frame();
        Assert.True(world.Teach.changeSlider);
        world.Host.Advance(0.5f);
        world.Host.Pointer.Held = false;
        world.Host.Frame();
        // 0.95 s after the release frame is still inside the second; the next 0.1 s makes 1.05 s
        // and passes it.
        world.Host.Advance(0.95f);
        Assert.True(world.Teach.changeSlider);
        world.Host.Advance(0.1f);
        Assert.False(world.Teach.changeSlider);
    }

    [Fact]
    public void A_press_on_the_slider_logs_down()
    {
        world.Open(1);
        world.Host.Advance(1.2f);
        world.Host.Click(Slider);
        Assert.Contains("info: down", world.Host.Log.Lines);
    }

    [Fact]
    public void A_drag_seeks_to_whole_seconds_resumes_a_paused_lesson_and_ends_seek_mode_at_the_release()
    {
        world.Open(1);
        world.Host.Advance(1.2f);
        // The controls open paused while the lesson plays: play first, then pause.
        world.Host.Click(Play);
        world.Host.Click(Pause);
        world.Host.Advance(1.2f);
        Assert.False(world.Video.IsPlaying);
        int before = PreparedLines;

        world.DragSlider(0.5f, 3.8f);
        Assert.False(world.Teach.changeSlider);
        Assert.True(world.Video.IsPlaying);
        Assert.True(world.Pressable(Play), "the buttons keep their paused state");
        Assert.Equal(3.8f, world.SliderVideo.Value, 2);
        // The knob keeps 3.8 but the video goes to 3, the fraction cut off and not rounded to 4.
        // The 0.05 leaves room for frames played since the seek.
        Assert.InRange(world.Video.Time, 3.0, 3.05);
        Assert.True(PreparedLines > before);
        Assert.Contains("info: True", world.Host.Log.Lines.Skip(before));
    }

    [Fact]
    public void A_tap_on_the_track_seeks_there_like_a_drag_and_the_lesson_plays_on()
    {
        world.Open(1);
        world.Host.Advance(1.2f);
        world.TapSlider(3.8f);
        Assert.Equal(3.8f, world.SliderVideo.Value, 2);
        Assert.InRange(world.Video.Time, 3.0, 3.05);

        // A knob run ahead of the lesson would reach the end first and stop it.
        world.Host.Advance(1.5f);
        Assert.True(world.Video.IsPlaying);
        Assert.InRange(world.Video.Time, 4.4, 4.6);
    }

    [Fact]
    public void A_knob_that_runs_ahead_to_the_end_stops_the_lesson_and_goes_back_to_the_start()
    {
        world.Open(1);
        world.Host.Advance(1.2f);
        Assert.False(world.Teach.changeSlider);
        world.SliderVideo.Value = 5f;
        Assert.True(world.Video.IsPlaying);

        // The next whole second takes the knob to the end of 5.4 s while the picture is only near 2 s.
        world.Host.Advance(1.05f);
        Assert.False(world.Video.IsPlaying);
        Assert.Equal(0f, world.SliderVideo.Value);
    }

    [Fact]
    public void While_in_seek_mode_the_slider_stands_still_and_its_counters_stay_at_zero()
    {
        world.Open(1);
        world.Host.Advance(1.2f);
        world.Teach.changeSlider = true;
        world.Host.Advance(2.5f);
        Assert.Equal(0f, world.SliderVideo.Value);
        world.Teach.changeSlider = false;
        // Had the 2.5 s of seek mode been saved up, the knob would now stand beyond 1.
        world.Host.Advance(1.02f);
        Assert.Equal(1f, world.SliderVideo.Value);
    }

    [Fact]
    public void A_seek_on_a_lesson_that_never_prepared_logs_false_and_starts_nothing()
    {
        world.Open(4);
        world.Host.Advance(1.2f);
        world.DragSlider(0.2f, 0.8f);
        Assert.Contains("info: False", world.Host.Log.Lines);
        Assert.DoesNotContain("info: True", world.Host.Log.Lines);
        // The extra second gives a late start time to show itself.
        world.Host.Advance(1f);
        Assert.False(world.Video.IsPlaying);
        Assert.Equal(0, world.Video.Time);
    }

    [Fact]
    public void A_position_request_moves_the_lesson_to_the_slider_in_the_next_frame()
    {
        world.Open(1);
        world.Host.Advance(1.2f);
        world.Teach.changeSlider = true;
        world.SliderVideo.Value = 4f;
        world.Teach.changeSlider = false;
        // Moves the picture away from the knob, so reaching 4 can only come from the request.
        world.Video.Time = 1;
        world.Teach.pointChange = true;
        world.Host.Frame();
        // The request is used up by the frame that serves it.
        Assert.False(world.Teach.pointChange);
        Assert.InRange(world.Video.Time, 4.0, 4.05);
    }
}
