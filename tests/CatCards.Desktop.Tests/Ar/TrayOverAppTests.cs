/*
 * Loads the app's AR scene with the tray attached and checks that the two share the window: no
 * covered buttons, readable labels, and a tray that fades out under the help or a lesson. OpenAr
 * builds the host, wires in the desktop cameras and tracker, and returns after a second of scene
 * time with the help still open. Layout tests compare screen bounds at several window shapes,
 * while the fading test opens and closes panels and reads the tray's alpha.
 */
using System.Numerics;
using CatCards.Desktop.Ar;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;
using CatCards.Engine.UI;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Video;

namespace CatCards.Desktop.Tests.Ar;

// The tray as it lies over the app's own AR scene, on the first visit with the help open.
[Collection(ArCollection.Name)]
public sealed class TrayOverAppTests(ArFixture fixture) : IDisposable
{
    /// <summary>
    /// Set by OpenAr so that Dispose can close the system; null if a test fails before it is made.
    /// </summary>
    ArSystem? ar;

    HeadlessHost OpenAr(Vector2 screen)
    {
        var cameras = new DesktopCameras(new CameraOptions(Synchronous: true), fixture.Deck);
        var tracker = ar = new ArSystem(cameras, fixture.Deck);
        // Settings, log, random and clock are carried over from the host's own services; cameras
        // and tracker are replaced by the desktop ones.
        var host = new HeadlessHost(AppScenes.Create(), configure: s => new GameServices
        {
            Settings = s.Settings, Log = s.Log, Random = s.Random, Now = s.Now, Cameras = cameras, Tracker = tracker,
        });
        // Size and tracker are in place before the scene loads, so the scene starts with both.
        host.Game.ScreenSize = screen;
        tracker.AttachTo(host.Game);
        host.Load(SceneIndex.AR);
        host.Advance(1f);
        return host;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_tray_and_its_handle_cover_no_button_of_the_app(float width, float height)
    {
        var host = OpenAr(new Vector2(width, height));
        var tray = Bounds(host.Find("CardTray/Panel"));
        var handle = Bounds(host.Find("CardTray/Panel/Handle"));
        var buttons = host.Find("Canvas").GetComponentsInChildren<Button>().Where(b => b.Object.ActiveInHierarchy).ToList();
        // Makes sure the help is really open, and that the loop below has buttons to check.
        Assert.Contains(buttons, b => b.Object.Name == "CloseHelpButton");
        foreach (var button in buttons)
        {
            var box = Bounds(button.Object);
            // A button without width covers nothing, yet Overlap would report it when its point
            // lies inside the tray.
            if (box.Max.X <= box.Min.X) continue;
            Assert.False(Overlap(box, handle), $"the handle covers {button.Object.Path}");
            Assert.False(Overlap(box, tray), $"the tray covers {button.Object.Path}");
        }
    }

    [Fact]
    public void Every_tray_label_is_at_least_20_pixels_high_in_a_1280_by_720_window()
    {
        var host = OpenAr(new Vector2(1280, 720));
        float scale = Canvas.ScaleFor(host.Game.ScreenSize);
        var labels = host.Find("CardTray").GetComponentsInChildren<Text>().ToList();
        // Without this the loop would pass on a tray that has no labels.
        Assert.NotEmpty(labels);
        foreach (var label in labels)
            Assert.True(label.FontSize * scale >= 20f, $"{label.Object.Path} is {label.FontSize * scale:0.#} px high");
    }

    [Fact]
    public void The_tray_gives_way_while_the_help_or_a_lesson_is_open_and_comes_back_after()
    {
        var host = OpenAr(new Vector2(1280, 720));
        var tray = host.Find("CardTray").GetComponent<UiGroup>()!;
        Assert.True(host.Alpha("CardTray") < 0.01f, "the tray shows over the open help");
        // Being invisible is not enough: a group that still blocked raycasts would take presses
        // meant for the help.
        Assert.False(tray.BlocksRaycasts);

        host.Click("Canvas/ARPanel/HelpPanel/BackPanel/CloseHelpButton");
        host.Advance(1f);
        Assert.True(host.Alpha("CardTray") > 0.99f);
        Assert.True(tray.BlocksRaycasts);

        var lesson = host.Find("Canvas1/VideoPanel").GetComponent<VideoPanel>()!;
        // The panel is entered and left by direct calls, so no video has to be picked through the
        // menus.
        lesson.OnEnter();
        host.Advance(1f);
        Assert.True(host.Alpha("CardTray") < 0.01f, "the tray shows over the open lesson");
        lesson.OnExit();
        host.Advance(1f);
        Assert.True(host.Alpha("CardTray") > 0.99f);
    }

    // A rectangle's screen bounds from its world corners (canvas units, y up, scaled by its own and its parents' scales).
    static (Vector2 Min, Vector2 Max) Bounds(SceneObject obj)
    {
        var rect = obj.GetComponent<UiRect>()!;
        var half = rect.Size / 2f * new Vector2(obj.LossyScale.X, obj.LossyScale.Y);
        return (rect.WorldCentre - half, rect.WorldCentre + half);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that share just an edge do not overlap: one ending at
    /// 100 and one starting at 100 pass.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    public void Dispose() => ar?.Dispose();
}
