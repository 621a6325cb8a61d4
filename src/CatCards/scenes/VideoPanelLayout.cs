using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Engine.Video;
using CatCards.Shared;
using CatCards.Video;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

/// <summary>
/// The lesson cinema: on "Canvas1" the video panel with a dim room, a rounded frame around the picture, big play and
/// pause buttons and a chunky slider; on "Canvas" the play overlay, half shown while a lesson is paused.
/// </summary>
public static class VideoPanelLayout
{
    /// <summary>Where the slider lies in the frame, and its size, in canvas units.</summary>
    public static readonly Vector2 SliderPosition = new(140, -310), SliderSize = new(800, 104);

    static readonly Color Room = Color.Hex("#1D1530").WithAlpha(0.55f);
    static readonly Color FrameFace = Color.Hex("#FFB45C");
    static readonly Color FrameEdge = Color.Hex("#C96A2B");
    static readonly Color ScreenEdge = Color.Hex("#2B2238");

    /// <summary>Builds the play overlay under <paramref name="canvas"/>; it starts hidden and inactive.</summary>
    public static void BuildPlayImage(SceneObject canvas)
    {
        var overlay = Panel(canvas, "PlayImage");
        Picture(overlay, Color.Hex("#120C20").WithAlpha(0.8f));
        // Red curtains beside the cinema's frame, which covers the middle of the screen.
        Curtain(overlay, "LeftCurtain", -1);
        Curtain(overlay, "RightCurtain", 1);
        overlay.SetActive(false);
    }

    static void Curtain(SceneObject overlay, string name, int side)
    {
        var curtain = Rect(overlay, name, new Vector2(side * 800, 60), new Vector2(300, 1000));
        for (int fold = 0; fold < 4; fold++)
            Picture(Rect(curtain, "Fold" + (fold + 1), new Vector2(-105 + fold * 70, 0), new Vector2(84, 1000)),
                Color.Hex(fold % 2 == 0 ? "#C8243C" : "#A31830"), radius: 42);
    }

    /// <summary>Builds the video panel under <paramref name="canvas1"/>, its player fed by the play overlay under <paramref name="canvas"/>.</summary>
    public static void BuildPanel(SceneObject canvas1, SceneObject canvas)
    {
        var panel = Panel(canvas1, "VideoPanel");
        panel.Require<UiGroup>().Modal = true;
        // The room takes every press, so nothing behind the cinema reacts while a lesson is on.
        Picture(Stretch(panel, "Room"), Room, raycast: true);

        // Above the desk's card tray along the bottom of the screen.
        var black = Rect(panel, "BlackPanel", new Vector2(0, 100), new Vector2(1240, 840));
        var frame = Picture(black, FrameFace, radius: 64, raycast: true);
        frame.OutlineWidth = 14;
        frame.OutlineColor = FrameEdge;
        Picture(Rect(black, "ScreenEdge", new Vector2(0, 92), new Vector2(1064, 616)), ScreenEdge, radius: 28);
        var screen = Rect(black, "Screen", new Vector2(0, 92), new Vector2(1024, 576)).AddComponent<RawImage>();
        screen.Color = Color.White;
        screen.RaycastTarget = false;

        var play = CandyButton(black, "PlayButton", new Vector2(-500, -310), new Vector2(140), Palette.Green, Palette.GreenDeep, 70);
        Icon(Face(play), "Icon", Icons.Play, new Vector2(6, 0), 90, Color.White);
        var pause = CandyButton(black, "PauseButton", new Vector2(-345, -310), new Vector2(140), Palette.Orange, Palette.OrangeDeep, 70);
        Icon(Face(pause), "Icon", Icons.Pause, Vector2.Zero, 90, Color.White);

        var sliderObject = Rect(black, "Slider", SliderPosition, SliderSize);
        // An invisible target the size of the slider, so that a press anywhere on it grabs the knob.
        Picture(sliderObject, Color.White.WithAlpha(0f), raycast: true);
        // Seek mode first: a press on the track moves the knob, and that move must already seek.
        sliderObject.AddComponent<VideoSliderPointChange>();
        var slider = sliderObject.AddComponent<Slider>();
        slider.MaxValue = 1f;
        var handle = Stretch(Stretch(sliderObject, "HandleSlideArea"), "Handle");
        handle.AddComponent<VideoSliderChange>();

        CornerButton(black, "CloseButton", Vector2.One, new Vector2(-40, -40), Icons.Close, Palette.Coral, Palette.CoralDeep, Color.White);

        var player = black.AddComponent<VideoPlayer>();
        player.TargetImage = screen;
        var teach = black.AddComponent<VideoPlayerTeach>();
        teach.vPlayer = player;
        teach.btn_Play = play;
        teach.btn_Pause = pause;
        teach.sliderVideo = slider;
        teach.source = black.AddComponent<AudioSource>();
        teach.playImageGroup = canvas.RequireChild<UiGroup>("PlayImage");
        panel.AddComponent<VideoPanel>();
    }
}
