/*
 * Checks FrameSignature.Of, which boils a scene, a screen size and a list down to one int, so that
 * two frames can be compared without drawing them. Each test keeps the number from before, changes
 * the scene or runs frames, and computes it again: a visible change must give another number, and
 * an idle scene the same one. The scene runs in a HeadlessHost, without a window.
 */
using System.Numerics;
using CatCards.Desktop.Rendering;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using Image = CatCards.Engine.UI.Image;

namespace CatCards.Desktop.Tests.Rendering;

public class FrameSignatureTests
{
    static readonly Vector2 Screen = new(1280, 720);

    // A canvas with a button, a picture and a text, and a lit mesh under a camera: one of each kind the passes draw.
    static HeadlessHost Host() => new HeadlessHost(new SceneRegistry().Add(0, scene =>
    {
        // The names and parents given here form paths such as Canvas/Button/Label, by which the
        // changes below find their objects; renaming one makes its lookup fail.
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>();
        var button = scene.CreateObject("Button", canvas);
        button.AddComponent<UiRect>().SizeDelta = new Vector2(200, 80);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        button.AddComponent<UiGroup>();
        var label = scene.CreateObject("Label", button);
        label.AddComponent<UiRect>();
        label.AddComponent<Text>().Value = "Start";
        scene.CreateObject("Main Camera").AddComponent<Camera>();
        scene.CreateObject("Light").AddComponent<Light>();
        scene.CreateObject("Cat").AddComponent<MeshRenderer>();
    })).Load(0);

    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "an object moved", s => s.FindPath("Canvas/Button")!.LocalPosition += new Vector3(1, 0, 0) },
        { "a rectangle resized", s => s.FindPath("Canvas/Button")!.GetComponent<UiRect>()!.SizeDelta = new Vector2(201, 80) },
        { "a text changed", s => s.FindPath("Canvas/Button/Label")!.GetComponent<Text>()!.Value = "Go" },
        { "a colour changed", s => s.FindPath("Canvas/Button")!.GetComponent<Image>()!.Color = new Color(1, 0, 0) },
        { "a group faded", s => s.FindPath("Canvas/Button")!.GetComponent<UiGroup>()!.Alpha = 0.5f },
        { "a button was disabled", s => s.FindPath("Canvas/Button")!.GetComponent<Button>()!.Interactable = false },
        { "an object was hidden", s => s.FindPath("Canvas/Button/Label")!.SetActive(false) },
        { "a material's float was set", s => s.Find("Cat")!.GetComponent<MeshRenderer>()!.Material.SetFloat("_Emission", 1f) },
        { "a mesh was swapped", s => s.Find("Cat")!.GetComponent<MeshRenderer>()!.Mesh = Mesh.Sphere(0.5f) },
        { "the camera turned", s => s.Find("Main Camera")!.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0, 0) },
        { "the light dimmed", s => s.Find("Light")!.GetComponent<Light>()!.Intensity = 0.3f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_would_look_different_has_another_signature(string what, Action<Scene> change)
    {
        // A new host for each case, so one case's change cannot hide or cause a difference in the
        // next.
        var host = Host();
        var scene = host.Game.Scene!;
        int before = FrameSignature.Of(scene, Screen, []);

        change(scene);

        // Only the difference matters, not the number itself, so the way it is computed may change
        // as long as each listed change still shows in it.
        Assert.True(FrameSignature.Of(scene, Screen, []) != before, what);
    }

    [Fact]
    public void Frames_where_nothing_changed_keep_their_signature_and_setting_a_value_again_changes_nothing()
    {
        var host = Host();
        var scene = host.Game.Scene!;
        int before = FrameSignature.Of(scene, Screen, []);

        // Running frames may move time on in the host, but with nothing moving in the scene that
        // must not reach the signature.
        host.Frame();
        host.Frame();
        var material = scene.Find("Cat")!.GetComponent<MeshRenderer>()!.Material;
        // The first signature was taken before this test set _Emission at all, so a float never
        // set here and one set to 0 must count as the same look.
        material.SetFloat("_Emission", 0f);
        material.Color = material.Color;

        Assert.Equal(before, FrameSignature.Of(scene, Screen, []));
        // The screen size is part of the signature: after a resize the frame has to be drawn again
        // even though the scene is unchanged.
        Assert.NotEqual(before, FrameSignature.Of(scene, new Vector2(1920, 1080), []));
    }
}
