/*
 * Drives the photo panel through a headless host: the tests click controls by path, step the clock
 * and read back what is shown and what the in-memory screen and gallery recorded. Pose brings most
 * tests to the open panel, while the help test walks there itself because the help is its subject.
 * A shot runs from the click through a 0.4 s wait and a capture to the gallery a frame later, and
 * then the controls return. The last theory needs no host and checks the file name alone.
 */
using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Engine.UI;
using CatCards.Photo;
using CatCards.Tests.Collection;

namespace CatCards.Tests.Photo;

[Collection(Menu.AppStatics.Name)]
public class TakingPicturesPanelTests : ViewerTest
{
    const string Shutter = PhotoPanel + "/MenuPanel/TakingButton";

    MemoryGallery Gallery => (MemoryGallery)Host.Game.Services.Gallery;

    MemoryScreenCapture Screen => (MemoryScreenCapture)Host.Game.Services.Screen;

    /// <summary>
    /// Without extra keys this is a first visit, so the help opens by itself and OpenPhotoPanel is
    /// told to close it.
    /// </summary>
    void Pose(params (string Key, int Value)[] keys)
    {
        OpenCollection([("model1", 7), .. keys]);
        OpenSlot(1);
        OpenPhotoPanel(closeHelp: keys.Length == 0);
    }

    [Fact]
    public void Entering_fades_the_menu_background_out_over_the_camera_picture_and_shows_the_cat_without_spinning()
    {
        Pose();
        Assert.True(Shown(PhotoPanel));
        Assert.True(Hidden("Canvas/BackPanel"));
        Assert.True(Hidden(ModelPanel));
        Assert.Equal([7], ShownCats);
        Assert.False(Controller.isInModelPanel);
        Host.Click($"{PhotoPanel}/CloseButton");
        Host.Advance(1f);
        Assert.True(Shown("Canvas/BackPanel"));
        Assert.True(Shown(Collection));
        Assert.Empty(ShownCats);
    }

    [Fact]
    public void The_first_visit_opens_the_help_with_its_sound_and_writes_the_key_at_once_and_later_visits_do_not()
    {
        OpenCollection(("model1", 7));
        OpenSlot(1);
        Host.Click($"{ModelPanel}/TakingPictureButton");
        // Read before any time is advanced, so a key written only when the help closes would fail
        // here.
        Assert.Equal(1, Store.GetInt("IsFirstTakingPictrue"));
        var sound = Get<AudioSource>(HelpPanel);
        Assert.True(sound.IsPlaying);
        Host.Advance(1f);
        Assert.True(Shown(HelpPanel));
        Host.Click($"{HelpPanel}/BackPanel/CloseButton");
        Assert.False(sound.IsPlaying);
        Host.Advance(1f);
        Assert.True(Hidden(HelpPanel));
        // Small on the help button that opens it again, not above the screen's edge.
        var rest = Get<UiRect>($"{HelpPanel}/BackPanel").WorldCentre;
        Assert.True(Vector2.Distance(Get<UiRect>($"{PhotoPanel}/HelpButton").WorldCentre, rest) < 1f, $"the help rests at {rest}");
        Host.Click($"{PhotoPanel}/CloseButton");
        Host.Advance(1f);

        OpenSlot(1);
        OpenPhotoPanel(closeHelp: false);
        Assert.True(Hidden(HelpPanel));
        Host.Click($"{PhotoPanel}/HelpButton");
        Host.Advance(1f);
        Assert.True(Shown(HelpPanel));
    }

    [Fact]
    public void The_shutter_hides_the_controls_captures_the_screen_0_4_s_later_and_hands_a_jpeg_named_after_the_time_to_the_album_Camera()
    {
        Pose();
        // Day 5 at 14:03:07 gives the parts 5, 14, 3 and 7.
        Host.Now = new DateTime(2026, 3, 5, 14, 3, 7);
        Host.Click(Shutter);
        Assert.False(Get<UiGroup>(PhotoPanel).BlocksRaycasts);
        // The stops at 0.3 s and 0.4 s bracket the capture: the controls must be gone before it,
        // or they would be in the picture.
        Host.Advance(0.3f);
        Assert.True(Hidden(PhotoPanel));
        Assert.Equal(0, Screen.Captures);
        Host.Advance(0.1f);
        Assert.Equal(1, Screen.Captures);
        // The window is read once the frame is drawn; the photo goes on in the next frame.
        Host.Frame();
        var (album, name, picture) = Assert.Single(Gallery.Saved);
        Assert.Equal(("Camera", "image51437.jpg"), (album, name));
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        Host.Advance(0.35f);
        Assert.True(Shown(PhotoPanel));
        Assert.True(Get<UiGroup>(PhotoPanel).BlocksRaycasts);
    }

    [Fact]
    public void The_shutter_pressed_again_before_the_controls_are_back_takes_no_second_photo()
    {
        Pose();
        Host.Click(Shutter);
        Host.Advance(0.1f);
        Host.Click(Shutter);
        Host.Advance(1f);
        Assert.Single(Gallery.Saved);
    }

    [Fact]
    public void Two_shots_within_one_second_are_both_handed_to_the_gallery_under_the_same_name()
    {
        Pose();
        Host.Click(Shutter);
        // 0.8 s is long enough for the controls to come back, so the second click counts.
        Host.Advance(0.8f);
        Host.Click(Shutter);
        Host.Advance(0.8f);
        Assert.Equal(["image2345.jpg", "image2345.jpg"], Gallery.Saved.Select(s => s.FileName));
    }

    /// <summary>
    /// The parts are joined without a separator, so different times can share a name: day 1 at
    /// 4:51:37 and day 14 at 5:13:07 both give image145137.jpg. A zero still writes one digit.
    /// </summary>
    [Theory]
    [InlineData(5, 14, 3, 7, "image51437.jpg")]
    [InlineData(1, 4, 51, 37, "image145137.jpg")]
    [InlineData(14, 5, 13, 7, "image145137.jpg")]
    [InlineData(31, 0, 0, 0, "image31000.jpg")]
    public void A_photo_is_named_after_day_hour_minute_and_second_without_padding(int day, int hour, int minute, int second, string name) =>
        Assert.Equal(name, PhotoName.At(new DateTime(2026, 1, day, hour, minute, second)));
}
