/*
 * Checks the card on the select panel where a webcam or the virtual desk is chosen and the picture
 * mirrored. Most of the state sits in two places that the tests compare: the settings store, which
 * outlives a process, and FakeCameras, which records what was chosen and opened. OpenCard walks
 * through the menu as a player would, while tests with other cameras build a second host through
 * NewProcess and call the card directly. That second host shares the store, but the path helpers
 * of the base class still read the first one.
 */
using System.Numerics;
using CatCards.Engine.Input;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;

namespace CatCards.Tests.Menu;

[Collection(AppStatics.Name)]
public class CameraCardTests : AppTest
{
    const string Card = "Canvas/SelectPanel/CameraCard";
    const string Box = Card + "/Box";

    readonly FakeCameras cameras;

    /// <summary>
    /// The public constructor makes the cameras and hands them to the private one, because the same
    /// object must reach both the base class, which builds the host, and the field the tests read.
    /// </summary>
    public CameraCardTests() : this(new FakeCameras("/dev/video0", "/dev/video2", "virtual")) { }

    CameraCardTests(FakeCameras cameras) : base(cameras: cameras) => this.cameras = cameras;

    void OpenCard()
    {
        // Stored consent keeps the overlay off the start button. The 2.1 seconds after StartMenu
        // then outlast the two seconds in which that button takes no press.
        Given(("IsFirstPlay", 1));
        StartMenu();
        Host.Advance(2.1f);
        Host.Click("Canvas/StartPanel/StartButton");
        Host.Advance(1.1f);
        Host.Click("Canvas/SelectPanel/CameraButton");
        Host.Advance(0.8f);
    }

    string Label(int slot) => Get<Text>($"{Box}/Choice{slot}/Face/Label").Value;

    /// <summary>
    /// The teal face is the only sign of the device in use, so a palette change on the card has to
    /// be matched here.
    /// </summary>
    bool Marked(int slot) => Get<Image>($"{Box}/Choice{slot}/Face").Color == CatCards.Content.Palette.Teal;

    [Fact]
    public void The_card_lists_the_webcams_by_name_and_the_virtual_desk_last_and_marks_the_one_in_use()
    {
        OpenCard();

        Assert.True(Shown(Card));
        Assert.Equal(["Integrated Camera (/dev/video0)", "/dev/video2", "Virtual desk"], [Label(1), Label(2), Label(3)]);
        // Three devices fill three slots, and the slot left over is switched off rather than shown
        // empty.
        Assert.False(Host.Find($"{Box}/Choice4").ActiveSelf);
        Assert.True(Marked(1));
        Assert.False(Marked(3));
        Assert.Equal("", Get<Text>($"{Box}/Note").Value);
    }

    [Fact]
    public void Choosing_the_virtual_desk_and_the_mirror_keeps_both_and_the_photo_camera_follows()
    {
        OpenCard();
        Assert.Equal(["/dev/video0"], cameras.Opened);

        Host.Click($"{Box}/Choice3");
        Host.Click($"{Box}/MirrorButton");
        Host.Frame();

        // The store holds a number, not a path: 1 stands for the virtual desk, and a webcam is
        // kept as 2 plus its number, so /dev/video2 is 4.
        Assert.Equal(1, Store.GetInt(CameraCard.DeviceKey));
        Assert.Equal(1, Store.GetInt(CameraCard.MirrorKey));
        Assert.Equal("virtual", cameras.Devices[0]);
        Assert.True(cameras.Mirror);
        // Just two openings: the menu's first camera, then the chosen one. Switching the mirror on
        // did not open the device again.
        Assert.Equal(["/dev/video0", "virtual"], cameras.Opened);
        Assert.True(Marked(3));
        Assert.Equal("Mirror: on", Get<Text>($"{Box}/MirrorButton/Face/Label").Value);
        // Preview and menu background show one and the same texture, so a change of device has to
        // reach both.
        Assert.Same(Get<RawImage>("Canvas/CameraImage").Texture, Get<RawImage>($"{Box}/PreviewFrame/Preview").Texture);

        Host.Click($"{Box}/MirrorButton");
        Assert.Equal(0, Store.GetInt(CameraCard.MirrorKey));
        Assert.False(cameras.Mirror);
    }

    /// <summary>
    /// Device 4 is 2 + 2 and gives /dev/video2, while 9 is 2 + 7, matches nothing listed and falls
    /// back to the first device. A camera named on the command line beats the stored device, but
    /// the stored mirror setting still applies.
    /// </summary>
    [Theory]
    [InlineData(2 + 2, false, "/dev/video2", true)]
    [InlineData(1, false, "virtual", true)]
    [InlineData(2 + 7, false, "/dev/video0", true)] // a webcam no longer plugged in
    [InlineData(1, true, "/dev/video0", true)] // the command line named the camera for this run
    [InlineData(0, false, "/dev/video0", false)]
    public void The_stored_choice_is_used_after_a_restart_unless_the_command_line_named_a_camera(
        int device, bool commandLine, string used, bool mirrored)
    {
        Given((CameraCard.DeviceKey, device), (CameraCard.MirrorKey, mirrored ? 1 : 0));
        var restarted = new FakeCameras("/dev/video0", "/dev/video2", "virtual") { ChosenByCommandLine = commandLine };
        var host = NewProcess(cameras: restarted);

        host.Load(SceneIndex.Menu);
        host.Frame();

        Assert.Equal(used, restarted.Devices[0]);
        Assert.Equal(mirrored, restarted.Mirror);
        // One entry means the stored choice was applied before anything was opened; otherwise the
        // default camera would come first in the list.
        Assert.Equal([used], restarted.Opened);
    }

    [Fact]
    public void The_close_button_the_back_key_and_a_tap_beside_the_card_each_close_it_and_a_tap_on_it_does_not()
    {
        OpenCard();
        foreach (var close in new Action[]
        {
            () => Host.Click($"{Box}/CloseButton"), () => Host.PressKey(Key.Escape), // Left of the card, over the select panel's big button.
            () => Host.ClickScreen(Host.CanvasTopLeftToScreen(new Vector2(150, 540))),
        })
        {
            // A tap on the title must leave the card open, otherwise the close that follows would
            // prove nothing.
            Host.Click($"{Box}/Title");
            Assert.True(Get<UiGroup>(Card).BlocksRaycasts);
            close();
            Host.Advance(0.8f);
            Assert.True(Hidden(Card));
            Assert.True(Shown("Canvas/SelectPanel"), "the select panel stays");
            // Opens the card again so that the next way of closing starts from the same state.
            Host.Click("Canvas/SelectPanel/CameraButton");
            Host.Advance(0.8f);
        }
    }

    [Fact]
    public void Without_webcams_the_card_says_so_and_offers_the_virtual_desk()
    {
        var none = new FakeCameras("virtual");
        var host = NewProcess(cameras: none);
        host.Load(SceneIndex.Menu);
        // Calling the handler directly skips consent, waits and panel changes, none of which
        // matter to what the card lists.
        host.Find("Canvas/SelectPanel/CameraCard").Require<CameraCard>().CameraButtonOnClick();

        Assert.Equal("Virtual desk", host.Find($"{Box}/Choice1/Face/Label").GetComponent<Text>()!.Value);
        Assert.False(host.Find($"{Box}/Choice2").ActiveSelf);
        Assert.Equal("No webcam found", host.Find($"{Box}/Note").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void With_the_camera_turned_off_the_card_lists_nothing_and_the_mirror_switch_still_keeps_its_setting()
    {
        var host = NewProcess(cameras: new Engine.Services.NoCameras());
        host.Load(SceneIndex.Menu);
        var card = host.Find(Card).Require<CameraCard>();

        // With no devices there is no slot to fill and no feed to mirror, yet the switch must
        // write its setting and log no error.
        card.CameraButtonOnClick();
        card.MirrorButtonOnClick();
        host.Frame();

        Assert.False(host.Find($"{Box}/Choice1").ActiveSelf);
        Assert.Equal(1, Store.GetInt(CameraCard.MirrorKey));
        Assert.Empty(host.Log.Errors);
    }
}
