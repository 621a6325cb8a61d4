using System.Numerics;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;
using CatCards.Engine.UI;
using CatCards.Engine.Video;
using CatCards.Menu;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Tests.Stories;
using CatCards.Video;

namespace CatCards.Tests.Video;

/// <summary>
/// The AR scene after its first visit with the lesson card V in view and clips standing in for the lessons:
/// lesson 1 is 5.4 s at 10 pictures a second, lesson 2 is 3.5 s at 25; the other three files are missing.
/// </summary>
sealed class LessonWorld
{
    public const string Panel = "Canvas1/VideoPanel";
    public const string Player = Panel + "/BlackPanel";
    public const string Play = Player + "/PlayButton";
    public const string Pause = Player + "/PauseButton";
    public const string Slider = Player + "/Slider";
    public const string Close = Player + "/CloseButton";
    public const string Overlay = "Canvas/PlayImage";

    public static readonly MemoryVideos Videos = new MemoryVideos { StreamingAssetsPath = "/lessons" }
        .Add("/lessons/Video/1.mp4", 5.4, 10)
        .Add("/lessons/Video/2.mp4", 3.5, 25);

    public LessonWorld()
    {
        GameController.isARSceneBack = false;
        GameController.instance = null;
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstOpenARPanel", 1);
        Host = new HeadlessHost(AppScenes.Create(), store, configure: s => new GameServices
        {
            Settings = s.Settings, Log = s.Log, Random = s.Random, Now = s.Now, Video = Videos,
        }).Load(SceneIndex.AR);
        var camera = Host.Find("Main Camera");
        camera.Position = new Vector3(0, 0.8f, -0.8f);
        camera.LookAt(new Vector3(0, 0.1f, 0));
        Host.FindCardOnTable("V");
    }

    public HeadlessHost Host { get; }

    public VideoPlayerTeach Teach => Host.Find(Player).GetComponent<VideoPlayerTeach>()!;

    public VideoPlayer Video => Host.Find(Player).GetComponent<VideoPlayer>()!;

    public Slider SliderVideo => Host.Find(Slider).GetComponent<Slider>()!;

    public bool Pressable(string button) => Host.Find(button).GetComponent<Image>()!.RaycastTarget;

    /// <summary>Taps screen <paramref name="n"/> of the card and lets the player prepare.</summary>
    public LessonWorld Open(int n)
    {
        Host.Tap("TrackerRoot/V/Screen" + n);
        Host.Frame();
        return this;
    }

    /// <summary>Drags on the slider from one value to another over a few frames, holding the end for a frame.</summary>
    public void DragSlider(float from, float to)
    {
        var pointer = Host.Pointer;
        pointer.Position = At(from);
        pointer.Held = true;
        Host.Frame();
        for (int i = 1; i <= 4; i++)
        {
            pointer.Position = Vector2.Lerp(At(from), At(to), i / 4f);
            Host.Frame();
        }
        pointer.Held = false;
        Host.Frame();
    }

    /// <summary>Presses and releases on the slider's track where <paramref name="value"/> lies.</summary>
    public void TapSlider(float value) => Host.ClickScreen(At(value));

    // The window point on the middle line of the slider where the value lies.
    Vector2 At(float value)
    {
        var rect = Host.Find(Slider).GetComponent<UiRect>()!;
        var (lo, hi) = rect.LocalRect;
        float x = lo.X + (hi.X - lo.X) * value / SliderVideo.MaxValue;
        var world = rect.Object.TransformPoint(new Vector3(x, (lo.Y + hi.Y) / 2f, 0));
        return Canvas.CanvasToScreen(new Vector2(world.X, world.Y), Host.Game.ScreenSize);
    }
}
