/*
 * Checks the card that reports on a photo after the shutter is pressed. Shoot opens the
 * collection, a slot and the photo panel in that order, then takes the picture. HeldGallery keeps
 * the save unfinished until a test sets its result, which makes visible what the booth shows
 * before, after and without a successful save. The album opener records its calls, so a press on
 * the card can be judged by what it opened.
 */
using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using CatCards.Engine.UI;
using CatCards.Photo;
using CatCards.Tests.Collection;

namespace CatCards.Tests.Photo;

// What a shot shows and where a press on the new photo leads, with the gallery's answer held back until the test gives it.
[Collection(Menu.AppStatics.Name)]
public class PhotoSavedTests : ViewerTest
{
    const string Shutter = PhotoPanel + "/MenuPanel/TakingButton";
    const string Card = PhotoPanel + "/PhotoCard";
    const string Flash = "Canvas1/PhotoFlash";

    // A gallery whose saves finish when the test says, with the name given or with null for a failure.
    sealed class HeldGallery : IGallerySaver
    {
        /// <summary>
        /// One entry for each save, in the order of the shots. A result can be set only once, and a
        /// test that sets none leaves its save pending.
        /// </summary>
        public readonly List<TaskCompletionSource<string?>> Pending = [];

        public Task<string?> SaveAsync(Bitmap picture, string album, string fileName)
        {
            var save = new TaskCompletionSource<string?>();
            Pending.Add(save);
            return save.Task;
        }
    }

    readonly HeldGallery gallery;

    /// <summary>
    /// The gallery is made here so that the host and the tests hold the same one; the base class
    /// needs it before the field can be set.
    /// </summary>
    public PhotoSavedTests() : this(new HeldGallery()) { }

    PhotoSavedTests(HeldGallery gallery) : base(gallery) => this.gallery = gallery;

    RecordingAlbumOpener Albums => (RecordingAlbumOpener)Host.Game.Services.Albums;

    void Shoot()
    {
        OpenCollection(("model1", 7));
        OpenSlot(1);
        OpenPhotoPanel();
        Host.Click(Shutter);
        Host.Advance(0.4f);
        Host.Frame();
    }

    [Fact]
    public void A_shot_flashes_and_clicks_at_once_then_the_stored_photo_flies_to_its_corner_saying_Saved_and_a_press_opens_the_album()
    {
        Shoot();
        Assert.Single(gallery.Pending);
        Assert.True(Host.Alpha(Flash) > 0.8f, "the flash");
        Assert.True(Get<AudioSource>(Flash).IsPlaying, "the shutter sound");
        Host.Advance(0.5f);
        Assert.True(Hidden(Flash));
        // Not stored yet: no card claims it is.
        Assert.True(Hidden(Card));

        gallery.Pending[0].SetResult("/pictures/Camera/image2345.jpg");
        Host.Frame();
        Host.Frame();
        Assert.True(Shown(Card));
        Assert.Equal("Saved!", Get<Text>(Card + "/Text").Value);
        Assert.NotNull(Get<RawImage>(Card + "/Picture").Texture);
        // The card begins at more than twice its size and shrinks to scale one while it flies, so
        // size and place are checked again after FlySeconds.
        Assert.True(Host.Find(Card).LocalScale.X > 2f, "it starts big, as the whole photo");
        Host.Advance(PhotoSaved.FlySeconds + 0.1f);
        Assert.Equal(Vector3.One, Host.Find(Card).LocalScale);
        // Screen heights count from the bottom, so a Y under 540 is the lower half, and an X under
        // 480 is the left quarter.
        Assert.True(Host.ScreenCentreOf(Card).X < 1920 * 0.25f && Host.ScreenCentreOf(Card).Y < 1080 * 0.5f, $"bottom left, at {Host.ScreenCentreOf(Card)}");

        Assert.Empty(Albums.Opened);
        Host.Click(Card);
        Assert.Equal(["Camera"], Albums.Opened);
        // The press on the card must not reach the shutter and start a second save.
        Assert.Empty(gallery.Pending.Skip(1));

        Host.Advance(PhotoSaved.StaySeconds + 1f);
        Assert.True(Hidden(Card));
        // The card is gone after its stay, so a press where it stood must open nothing and the
        // count stays at one.
        Host.Click(Card);
        Assert.Single(Albums.Opened);
    }

    [Fact]
    public void A_photo_the_gallery_could_not_store_says_Not_saved_and_opens_nothing()
    {
        Shoot();
        // Null is the gallery's word for failure. The card still flies in, but with other words
        // and no album behind it.
        gallery.Pending[0].SetResult(null);
        Host.Advance(PhotoSaved.FlySeconds + 0.2f);
        Assert.True(Shown(Card));
        Assert.Equal("Not saved", Get<Text>(Card + "/Text").Value);
        Host.Click(Card);
        Assert.Empty(Albums.Opened);
    }

    [Fact]
    public void Leaving_the_booth_takes_the_card_away_even_for_a_save_still_going_on()
    {
        Shoot();
        // The booth closes while the save is pending and the result arrives afterwards, so a late
        // answer must not bring the card up.
        Host.Click($"{PhotoPanel}/CloseButton");
        gallery.Pending[0].SetResult("/pictures/Camera/image2345.jpg");
        Host.Advance(1f);
        Assert.True(Hidden(Card));
        // Being invisible is not enough: a card that still caught presses would block whatever
        // lies beneath it.
        Assert.False(Get<UiGroup>(Card).BlocksRaycasts);
    }
}
