using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Scripting;
using CatCards.Engine.Services;
using CatCards.Engine.UI;

namespace CatCards.Engine.Hosting;

/// <summary>
/// Runs the game without a window: frames of a fixed time, input given by code, in-memory services. Tests read
/// as steps: load a scene, click a named element, advance some seconds, look at the result. A behaviour that
/// fails with an exception fails the step that ran it.
/// </summary>
public sealed partial class HeadlessHost : IScriptHost
{
    /// <summary>Creates a host over the given scenes; <paramref name="settings"/> defaults to an empty in-memory store.</summary>
    public HeadlessHost(SceneRegistry scenes, ISettingsStore? settings = null, int seed = 1, float frameTime = 1f / 60f,
        Func<GameServices, GameServices>? configure = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        FrameTime = frameTime;
        var services = new GameServices { Settings = Settings, Log = Log, Random = new Random(seed), Now = () => Now };
        Game = new Game(configure?.Invoke(services) ?? services, scenes) { ScreenSize = new Vector2(1920, 1080) };
        EngineSystems.AddTo(Game);
    }

    /// <summary>The game being run.</summary>
    public Game Game { get; }

    /// <summary>The settings store the game uses.</summary>
    public ISettingsStore Settings { get; }

    /// <summary>Everything the game logged.</summary>
    public RecordingLog Log { get; } = new();

    /// <summary>The code-driven pointer and keys.</summary>
    public PointerDriver Pointer { get; } = new();

    /// <summary>Seconds of real time each frame stands for.</summary>
    public float FrameTime { get; }

    /// <summary>The local time the game sees.</summary>
    public DateTime Now { get; set; } = new(2026, 1, 2, 3, 4, 5);

    /// <summary>The loaded scene.</summary>
    public Scene Scene => Game.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Loads the scene at <paramref name="buildIndex"/> and runs the frame in which it is built.</summary>
    public HeadlessHost Load(int buildIndex)
    {
        Game.LoadScene(buildIndex);
        Frame();
        return this;
    }

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Pointer.Apply(Game.Input);
        Game.Step(FrameTime);
        if (Log.ErrorCount > 0) throw new InvalidOperationException("A behaviour failed: " + Log.Errors.First());
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public HeadlessHost Advance(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++) Frame();
        return this;
    }

    /// <summary>The object at <paramref name="path"/> (first segment a root name), or a failure naming the path.</summary>
    public SceneObject Find(string path) => Scene.FindPath(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    /// <summary>Presses and releases the pointer on the centre of the UI element at <paramref name="path"/>.</summary>
    public HeadlessHost Click(string path) => ClickScreen(ScreenCentreOf(path));

    /// <summary>Presses in one frame and releases in the next at a screen point.</summary>
    public HeadlessHost ClickScreen(Vector2 screen)
    {
        Pointer.Position = screen;
        Pointer.Held = true;
        Frame();
        Pointer.Held = false;
        Frame();
        return this;
    }

    /// <summary>Presses a key for one frame.</summary>
    public HeadlessHost PressKey(Key key)
    {
        Pointer.SetKey(key, true);
        Frame();
        Pointer.SetKey(key, false);
        Frame();
        return this;
    }

    /// <summary>
    /// Puts card <paramref name="id"/> in front of the camera at <paramref name="pose"/> (in the camera's frame), or
    /// moves it there, and runs the frame in which the tracker's result is applied: the card's content is then active
    /// and placed, unless TrackerRoot is inactive.
    /// </summary>
    public HeadlessHost FindCard(string id, Pose pose)
    {
        Cards.Show(id, pose);
        Frame();
        return this;
    }

    /// <summary>Puts card <paramref name="id"/> straight ahead of the camera (<see cref="MemoryCardTracker.Ahead"/>) and runs a frame.</summary>
    public HeadlessHost FindCard(string id) => FindCard(id, MemoryCardTracker.Ahead);

    /// <summary>Takes card <paramref name="id"/> out of view and runs the frame in which its content is switched off.</summary>
    public HeadlessHost LoseCard(string id)
    {
        Cards.Hide(id);
        Frame();
        return this;
    }

    MemoryCardTracker Cards => Game.Services.Tracker as MemoryCardTracker
        ?? throw new InvalidOperationException("This host's game tracks cards with a tracker of its own, not the host's.");

    /// <summary>The screen point at the centre of a UI element.</summary>
    public Vector2 ScreenCentreOf(string path)
    {
        var rect = Find(path).GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{path}' is not a UI element.");
        return Canvas.CanvasToScreen(rect.WorldCentre, Game.ScreenSize);
    }

    /// <summary>A point in 1920 x 1080 canvas units from the top left, in screen pixels.</summary>
    public Vector2 CanvasTopLeftToScreen(Vector2 topLeft) => ScriptGeometry.TopLeftToScreen(topLeft, Game.ScreenSize);

    /// <summary>Headless runs draw nothing, so there is nothing to save.</summary>
    public bool RequestScreenshot(string path) => false;

    /// <summary>Plays a script to its end, frame by frame, and returns its exit status.</summary>
    public int RunScript(string text, IEnumerable<IScriptVerb> verbs, TextWriter output, float maxSeconds = 600f)
    {
        var table = verbs.ToDictionary(v => v.Name);
        List<ScriptCommand> commands;
        try { commands = ScriptParser.Parse(text, table); }
        catch (ScriptException e) { output.WriteLine(e.Message); return 2; }
        var player = new ScriptPlayer(commands, table, this, output);
        for (float t = 0; t < maxSeconds && player.ExitCode == null; t += FrameTime)
        {
            player.Tick();
            if (player.ExitCode != null) break;
            Frame();
        }
        return player.ExitCode ?? 1;
    }

    /// <summary>The product of the UI group alphas on the object at <paramref name="path"/> and above it.</summary>
    public float Alpha(string path) => UiGroup.EffectiveAlpha(Find(path));
}
