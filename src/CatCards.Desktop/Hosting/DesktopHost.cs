using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CatCards.Desktop.Ar;
using CatCards.Desktop.Rendering;
using CatCards.Desktop.Rendering.World;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Engine.Scripting;
using Raylib_cs;
using Color = CatCards.Engine.Rendering.Color;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// Runs the game in a resizable raylib window at the display's rate. Each frame: read the mouse and keys (or, in
/// script mode, the script's pointer and keys), step the game by the real frame time (or exactly 1/60 s with a
/// fixed step), show the frame drawn last time round (see <see cref="FramePacer"/>), then clear and draw the
/// render passes in order, each flushed to the GPU as it ends. How busy the frames are sets the share of the window's
/// size the 3D scene is drawn at (<see cref="Resolution"/>). F11 toggles full screen. Where each scene's
/// main-thread time went is logged when it ends. Closing the window or the game asking to quit ends the run.
/// </summary>
public sealed class DesktopHost : IScriptHost
{
    /// <summary>Window width at start, in pixels.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>Window height at start, in pixels.</summary>
    public const int DefaultHeight = 720;

    /// <summary>The window's title.</summary>
    public const string Title = "CatCards";

    const float FixedFrameTime = 1f / 60f;
    const int FallbackRefreshRate = 60;

    readonly bool fixedStep;
    readonly (int Width, int Height) size;
    WindowInput? input;
    readonly ScreenCapture capture;
    readonly WindowCapture? photos;
    // Frames (some ten seconds) a scene draws before what its start made and dropped is handed back (see Loop); on
    // the menu, two seconds were too early: the background work of the start was still under way.
    const int SettlingFrames = 600;

    bool firstFrameShown;
    FrameTimes? times;
    // None for a fixed-step script, which runs as fast as frames can be drawn.
    FramePacer? pacer;
    long settledAt = -1;
    // What changed since the last frame, the window's pixels kept for drawing only that (none for a fixed-step
    // script), and when the whole window was last drawn (raylib's clock).
    readonly ChangedArea changes = new();
    readonly CalmBoxes calm = new();
    readonly KeptFrame kept = new();
    double lastDrawn = double.NegativeInfinity;
    const double StillRedrawSeconds = 0.5;
    // When the last wait for the display ended (raylib's clock).
    double workStart;
    // Whether the last frame drawn drew the 3D scene.
    bool worldDrawn;

    /// <summary>
    /// Creates a host for <paramref name="game"/>; <paramref name="fixedStep"/> makes every frame exactly 1/60 s;
    /// the window opens at <paramref name="size"/> pixels, by default 1280 x 720.
    /// </summary>
    public DesktopHost(Game game, bool fixedStep = false, (int Width, int Height)? size = null)
    {
        Game = game;
        this.fixedStep = fixedStep;
        this.size = size ?? (DefaultWidth, DefaultHeight);
        capture = new ScreenCapture(game.Services.Log);
        game.SceneUnloading += scene =>
        {
            ReportFrameTimes(scene);
            ReleaseScene();
        };
        game.SceneLoaded += _ =>
        {
            ReturnMemory();
            settledAt = game.Clock.FrameCount + SettlingFrames;
        };
        photos = game.Services.Screen as WindowCapture;
    }

    /// <inheritdoc/>
    public Game Game { get; }

    /// <summary>The script's pointer and keys; in script mode they replace the real mouse and keyboard.</summary>
    public PointerDriver Pointer { get; } = new();

    /// <summary>The share of the window's size the 3D scene is drawn at, set from how busy the frames are.</summary>
    public WorldResolution Resolution { get; } = new();

    /// <summary>The layers drawn each frame, in order (the 3D world first, the UI last); disposable passes are disposed before the window closes.</summary>
    public List<IRenderPass> Passes { get; } = [];

    /// <summary>
    /// The host's own script verb: <c>report frames</c> logs where the scene's frames went so far, as the scene's end
    /// does, and starts the count over, so that a run can measure its steady part apart from its loading.
    /// </summary>
    public static IEnumerable<IScriptVerb> Verbs() => [new ScriptVerb("report frames", 0, 0, ReportFrames)];

    static IEnumerable<bool> ReportFrames(ScriptCommand c, ScriptRun r)
    {
        if (r.Host is DesktopHost { Game.Scene: { } scene } host) host.ReportFrameTimes(scene);
        yield break;
    }

    /// <summary>Saves the next drawn frame to <paramref name="path"/> as PNG, making folders as needed.</summary>
    public bool RequestScreenshot(string path)
    {
        capture.Request(path);
        return true;
    }

    /// <summary>
    /// Opens the window and runs until it is closed or the game quits; returns the exit status: the script's when one
    /// is played (0 done, 1 an expectation failed or a screenshot could not be saved, 2 a wrong script), else 0. A fixed-step script runs as fast as
    /// frames can be drawn. Reports of the script go to <paramref name="report"/>.
    /// </summary>
    public int Run(ScriptFile? script = null, TextWriter? report = null)
    {
        report ??= Console.Error;
        var player = script?.Start(this, report);
        // No multisampling: on a software rasteriser it halves the frame rate; the UI's shapes draw their own soft
        // edges, and the 3D scene's are smoothed as it goes onto the window.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            report.WriteLine("The window could not be opened; is there a display?");
            return 1;
        }
        long opened = Stopwatch.GetTimestamp(), firstFrame = Game.Clock.FrameCount;
        try
        {
            Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
            Raylib.SetExitKey(KeyboardKey.Null);
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            if (!(fixedStep && player != null)) pacer = new FramePacer(1.0 / (refresh > 0 ? refresh : FallbackRefreshRate));
            times = new FrameTimes([.. Passes.Select(p => p.GetType().Name)]);
            return Loop(player, report);
        }
        finally
        {
            if (Game.Scene != null) ReportFrameTimes(Game.Scene);
            ReportFrameRate(Game.Clock.FrameCount - firstFrame, Stopwatch.GetElapsedTime(opened));
            foreach (var pass in Passes) (pass as IDisposable)?.Dispose();
            kept.Dispose();
            input?.Dispose();
            Raylib.CloseWindow();
        }
    }

    int Loop(ScriptPlayer? player, TextWriter report)
    {
        bool drawn = false;
        long stepped = Stopwatch.GetTimestamp();
        while (true)
        {
            Raylib.PollInputEvents();
            if (Raylib.WindowShouldClose())
            {
                if (player is not { ExitCode: null }) return 0;
                report.WriteLine("The window was closed before the script ended.");
                return 1;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Game.ScreenSize = screen;
            if (player != null)
            {
                // The script starts once the first scene is there to be looked at.
                if (Game.Scene != null) player.Tick();
                if (player.ExitCode is { } code) return code;
                Pointer.Apply(Game.Input);
            }
            else (input ??= new WindowInput()).Read(Game.Input, screen);
            long stepStart = FrameTimes.Now;
            float elapsed = (float)Stopwatch.GetElapsedTime(stepped, stepStart).TotalSeconds;
            stepped = stepStart;
            Game.Step(fixedStep ? FixedFrameTime : elapsed);
            times?.Step(stepStart);
            // The game quitting with script lines still waiting fails the run and names the line.
            if (Game.QuitRequested) return player?.EndOnQuit() ?? 0;
            var area = Changed(screen);
            if (area is { IsEmpty: true })
            {
                if (drawn) Show();
                else Idle();
                drawn = false;
            }
            else
            {
                var target = pacer != null ? kept.Into(screen, ref area) : null;
                if (area == null) Prepare(screen);
                if (drawn) Show();
                Draw(screen, area, target);
                drawn = true;
            }
            // A script asked for that picture; going on without it would report a pass it cannot show.
            if (player != null && capture.Failure is { } failure)
            {
                report.WriteLine(failure);
                return 1;
            }
            // A scene's start compiles the rasteriser's shaders, uploads its pictures and prepares meshes, and the C
            // library keeps what that freed, some 5 MB on the menu; a trim off the main thread gives it back.
            if (Game.Clock.FrameCount == settledAt) Task.Run(FreedMemory.Return);
        }
    }

    // What the passes made for the unloading scene goes with it.
    void ReleaseScene()
    {
        foreach (var pass in Passes) pass.ReleaseScene();
    }

    // Once the old scene is unreachable, its memory goes back to the system instead of lingering in the heap; a
    // scene load is the one moment a short pause cannot be seen.
    static void ReturnMemory() => FreedMemory.CompactHeap();

    // The time from the process's start to its first frame on screen, which start-up is measured by.
    void ReportFirstFrame()
    {
        firstFrameShown = true;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Game.Services.Log.Info($"First frame shown {since.TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture)} s after start.");
    }

    // Where each scene's frames went, for finding what holds the frame rate back.
    void ReportFrameTimes(Scene scene)
    {
        if (times != null) Game.Services.Log.Info(times.Report($"Scene {scene.BuildIndex}"));
    }

    // How smoothly the run went, for measuring the frame rate from outside.
    void ReportFrameRate(long frames, TimeSpan elapsed)
    {
        double seconds = Math.Max(elapsed.TotalSeconds, 1e-3);
        Game.Services.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Ran {frames} frames in {seconds:0.0} s: {frames / seconds:0.0} frames a second."));
    }

    // The passes' own pictures of a frame drawn whole, handed to the rasteriser before the last frame is shown.
    void Prepare(Vector2 screen)
    {
        if (Game.Scene is not { } scene || screen.X <= 0f || screen.Y <= 0f) return;
        for (int i = 0; i < Passes.Count; i++)
        {
            long passStart = FrameTimes.Now;
            Passes[i].Prepare(scene, screen);
            times?.Pass(i, passStart);
        }
        GpuQueue.Flush();
    }

    // Draws the frame and hands it to the rasteriser, which fills it in while the next step runs; Show puts it on
    // screen after that step. Stepping only once the frame is on screen left the main thread idle while its last
    // pixels were filled, a tenth of the frame with every card in view.
    void Draw(Vector2 screen, ChangedArea.Box? area, RenderTexture2D? target)
    {
        Raylib.BeginDrawing();
        if (target is { } into)
        {
            Raylib.BeginTextureMode(into);
            if (area is { } part)
                ScissorStack.Redraw(((int)MathF.Floor(part.X0), (int)MathF.Floor(part.Y0), (int)MathF.Ceiling(part.X1), (int)MathF.Ceiling(part.Y1)));
        }
        var background = Game.Scene?.FindFirst<Camera>()?.Background ?? Color.Black;
        Raylib.ClearBackground(ColorBytes.From(background, 1f));
        if (Game.Scene is { } scene && screen.X > 0f && screen.Y > 0f)
            for (int i = 0; i < Passes.Count; i++)
            {
                long passStart = FrameTimes.Now;
                Passes[i].Draw(scene, screen);
                // A small part is filled in one go: each hand-over costs the rasteriser a pass over the whole window.
                if (area == null) GpuQueue.Flush();
                times?.Pass(i, passStart);
            }
        times?.Drew();
        (worldDrawn, Resolution.Drew) = (Resolution.Drew, false);
        if (worldDrawn) times?.World(Resolution.Current);
        kept.Drew(target, box: area != null);
        if (target is { } drawnInto)
        {
            if (area != null) ScissorStack.Redraw(null);
            Raylib.EndTextureMode();
            KeptFrame.Show(drawnInto);
        }
        capture.SaveRequested();
        photos?.ReadPending();
    }

    // Shows the frame drawn last, then waits until the next one is due.
    void Show()
    {
        long presentStart = FrameTimes.Now;
        Raylib.SwapScreenBuffer();
        if (pacer != null)
        {
            double now = Raylib.GetTime();
            // Only frames that drew the 3D scene tell how long it takes.
            if (worldDrawn) Resolution.Frame(now - workStart, pacer.FrameSeconds);
            Raylib.WaitTime(pacer.Wait(now));
            workStart = Raylib.GetTime();
        }
        times?.Present(presentStart);
        if (!firstFrameShown) ReportFirstFrame();
    }

    // A frame that would look like the one on screen: the window keeps it, and the loop waits for the next.
    void Idle()
    {
        long presentStart = FrameTimes.Now;
        if (pacer != null)
        {
            Raylib.WaitTime(pacer.Wait(Raylib.GetTime()));
            workStart = Raylib.GetTime();
        }
        times?.Present(presentStart);
    }

    // The part of the window this frame changes: none (the window keeps showing the last frame), a box (only it is
    // drawn again, into the kept frame), or null for all of it. On a software rasteriser drawing is most of the app's
    // CPU, and an idle menu changes a button's glow, a still desk nothing at all. A fixed-step script draws every
    // frame whole, as does a frame whose pixels are to be saved; a still window is drawn whole twice a second, in
    // case the system lost what it showed. The boxes of a window no one is using wait their turn (see CalmBoxes).
    ChangedArea.Box? Changed(Vector2 screen)
    {
        // Pictures to be saved and scripted runs show the 3D scene at full size.
        Resolution.Sharp = pacer == null || capture.Pending || photos is { Pending: true };
        if (pacer == null || Game.Scene is not { } scene) return null;
        var area = changes.Compare(scene, screen, Passes);
        double now = Raylib.GetTime();
        if (capture.Pending || photos is { Pending: true } || now - lastDrawn >= StillRedrawSeconds) area = null;
        if (area is null) lastDrawn = now;
        return calm.Pass(area, Game.Input, now);
    }
}
