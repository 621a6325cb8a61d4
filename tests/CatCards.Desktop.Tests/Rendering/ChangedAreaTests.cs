/*
 * Checks how ChangedArea.Compare decides what to draw again. It answers null when the whole window
 * must be drawn, an empty box when nothing changed, and otherwise a box in pixels round the
 * changed UI. Each call compares the scene with what the previous call saw and remembers it for
 * the next, so the order of calls matters: Start makes the first one, and a test then changes the
 * scene and compares again. The scene runs in a HeadlessHost, without a window.
 */
using System.Numerics;
using CatCards.Desktop.Rendering;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using Image = CatCards.Engine.UI.Image;

namespace CatCards.Desktop.Tests.Rendering;

public class ChangedAreaTests
{
    static readonly Vector2 Screen = new(1280, 720);

    // A canvas with a button (a picture and a label) and a text beside it, and a lit mesh under a camera: one of each
    // kind the passes draw.
    static (HeadlessHost, ChangedArea) Start()
    {
        var host = new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<UiRect>();
            // Fitting the canvas to the screen fixes its scale, on which the pixel positions
            // expected further down depend.
            canvas.AddComponent<Canvas>().Fit(Screen);
            var button = scene.CreateObject("Button", canvas);
            button.AddComponent<UiRect>().SizeDelta = new Vector2(200, 80);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            button.AddComponent<UiGroup>();
            var label = scene.CreateObject("Label", button);
            label.AddComponent<UiRect>();
            label.AddComponent<Text>().Value = "Start";
            var title = scene.CreateObject("Title", canvas);
            title.AddComponent<UiRect>().SizeDelta = new Vector2(400, 100);
            title.LocalPosition = new Vector3(0, 400, 0);
            title.AddComponent<Text>().Value = "Cat Cards";
            scene.CreateObject("Main Camera").AddComponent<Camera>();
            scene.CreateObject("Light").AddComponent<Light>();
            scene.CreateObject("Cat").AddComponent<MeshRenderer>();
        })).Load(0);
        host.Game.ScreenSize = Screen;
        var area = new ChangedArea();
        // The first comparison has nothing to compare with, so it asks for the whole window. It
        // also sets the state that the tests' later calls are measured against.
        Assert.Null(area.Compare(host.Game.Scene!, Screen, []));
        return (host, area);
    }

    // Whether the change is drawn as a part of the window (a screen-space UI change) or the whole of it.
    public static TheoryData<string, bool, Action<Scene>> Changes => new()
    {
        { "an object moved", true, s => s.FindPath("Canvas/Button")!.LocalPosition += new Vector3(1, 0, 0) },
        { "a rectangle resized", true, s => s.FindPath("Canvas/Button")!.GetComponent<UiRect>()!.SizeDelta = new Vector2(201, 80) },
        { "a text changed", true, s => s.FindPath("Canvas/Button/Label")!.GetComponent<Text>()!.Value = "Go" },
        { "a colour changed", true, s => s.FindPath("Canvas/Button")!.GetComponent<Image>()!.Color = new Color(1, 0, 0) },
        { "a group faded", true, s => s.FindPath("Canvas/Button")!.GetComponent<UiGroup>()!.Alpha = 0.5f },
        { "a button was disabled", true, s => s.FindPath("Canvas/Button")!.GetComponent<Button>()!.Interactable = false },
        { "an object was hidden", false, s => s.FindPath("Canvas/Button/Label")!.SetActive(false) },
        { "a material's float was set", false, s => s.Find("Cat")!.GetComponent<MeshRenderer>()!.Material.SetFloat("_Emission", 1f) },
        { "a mesh was swapped", false, s => s.Find("Cat")!.GetComponent<MeshRenderer>()!.Mesh = Mesh.Sphere(0.5f) },
        { "the camera turned", false, s => s.Find("Main Camera")!.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0, 0) },
        { "the light dimmed", false, s => s.Find("Light")!.GetComponent<Light>()!.Intensity = 0.3f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_shows_is_drawn_again_in_part_for_the_UI_and_whole_for_the_rest(string what, bool part, Action<Scene> change)
    {
        var (host, area) = Start();
        var scene = host.Game.Scene!;
        // Guards the check below: if an untouched scene already counted as changed, every case
        // would seem to pass.
        Assert.True(area.Compare(scene, Screen, []) is { IsEmpty: true }, "nothing changed yet");

        change(scene);

        var changed = area.Compare(scene, Screen, []);
        // The pattern fails on null as well as on an empty box, so a UI change that fell back to a
        // whole redraw is caught. Hiding the label is listed among the whole redraws although it
        // belongs to the UI.
        if (part) Assert.True(changed is { IsEmpty: false }, $"{what}: {changed}");
        else Assert.True(changed == null, $"{what}: {changed}");
    }

    [Fact]
    public void A_moved_button_redraws_where_it_was_and_where_it_is_and_not_the_title()
    {
        var (host, area) = Start();
        var scene = host.Game.Scene!;
        area.Compare(scene, Screen, []);

        scene.FindPath("Canvas/Button")!.LocalPosition = new Vector3(600, 0, 0);
        var box = area.Compare(scene, Screen, [])!.Value;

        // The button was 200 x 80 canvas units at the middle, now 600 to the right; a canvas unit is 2/3 of a pixel.
        Assert.InRange(box.X0, 0f, 640f - 66f);
        // The button's half width of 100 units is 66.7 pixels, so its old left edge was at 573.3.
        // Its new right edge is 700 units from the middle, at 640 + 466.7 = 1106.7. The box must
        // reach both.
        Assert.InRange(box.X1, 640f + 466f, 1280f);
        Assert.InRange(box.Y0, 0f, 360f - 26f);
        // The title's middle is 400 units, or 266.7 pixels, above the centre line and its half
        // height is 33.3 pixels, so it ends near y = 126.7. The box must start below that.
        Assert.True(box.Y0 > 360f - 400f * 2f / 3f + 33f, $"the title, far above, was drawn again too: {box}");
    }

    [Fact]
    public void A_picture_is_not_drawn_for_its_look_and_its_drawing_counts_as_a_change()
    {
        var (host, area) = Start();
        var scene = host.Game.Scene!;
        int drawings = 0;
        // The sprite's bitmap is made by this delegate when it is first asked for; the counter
        // shows who asked and how often.
        var sprite = new Sprite("lazy", () =>
        {
            drawings++;
            return new Bitmap(4, 4);
        });
        var image = scene.FindPath("Canvas/Button")!.GetComponent<Image>()!;
        image.Sprite = sprite;
        // Takes in the change of sprite itself, so that the next call can show an unchanged scene.
        area.Compare(scene, Screen, []);
        Assert.True(area.Compare(scene, Screen, []) is { IsEmpty: true }, "nothing changed yet");
        // Two comparisons have looked at the image by now, and neither may have made the bitmap:
        // comparing must not cost a drawing.
        Assert.Equal(0, drawings);

        // The pass draws it when the picture shows; the frame after sees the pixels, and a later touch of them.
        _ = sprite.Bitmap;
        Assert.True(area.Compare(scene, Screen, []) is { IsEmpty: false }, "the drawn picture");
        sprite.Bitmap.Touch();
        Assert.True(area.Compare(scene, Screen, []) is { IsEmpty: false }, "the touched picture");
        // Touch reports changed pixels in the bitmap that is already there; the delegate must not
        // run a second time.
        Assert.Equal(1, drawings);
    }

    [Fact]
    public void Frames_where_nothing_changed_draw_nothing_and_a_new_window_size_draws_all()
    {
        var (host, area) = Start();
        var scene = host.Game.Scene!;

        host.Frame();
        host.Frame();
        var material = scene.Find("Cat")!.GetComponent<MeshRenderer>()!.Material;
        // Writes values that leave the look as it was. The comparison has to go by the values and
        // not by the fact that a setter ran.
        material.SetFloat("_Emission", 0f);
        material.Color = material.Color;

        Assert.True(area.Compare(scene, Screen, []) is { IsEmpty: true });
        // The scene is the same as in the line above, so the new size alone forces the whole
        // redraw.
        Assert.Null(area.Compare(scene, new Vector2(1920, 1080), []));
    }
}
