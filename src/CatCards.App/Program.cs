using CatCards.Commands;
using CatCards.Content;
using CatCards.Desktop.Ar;
using CatCards.Desktop.Hosting;
using CatCards.Desktop.Rendering;
using CatCards.Desktop.Rendering.World;
using CatCards.Desktop.Storage;
using CatCards.Engine.Core;
using CatCards.Engine.Scripting;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Words;

NativeHeap.Configure();

// Subcommands come ahead of the app's own options.
return args switch
{
    ["cards", .. var rest] => CardsCommand.Run(rest, Console.Out, Console.Error),
    ["track", .. var rest] => TrackImagesCommand.Run(rest, TrackerCache(), Console.Out, Console.Error),
    ["lessons", .. var rest] => LessonsCommand.Run(rest, Console.Out, Console.Error),
    ["icon", .. var rest] => IconCommand.Run(rest, Console.Out, Console.Error),
    ["voice-lines", .. var rest] => VoiceLinesCommand.Run(rest, Console.Out, Console.Error),
    [ArDeck.FillCacheVerb] => FillTrackerCache(),
    _ => RunApp(args),
};

// The tracker keeps its feature cache in the data folder, making the folder when it first writes there.
static string TrackerCache() => Path.Combine(DataFolder.Resolve(Environment.GetEnvironmentVariable), "tracker-cache");

static int FillTrackerCache()
{
    if (ArDeck.FillCache(PrintedDeck.Cards, TrackerCache(), Console.Error.WriteLine)) return 0;
    Console.Error.WriteLine($"catcards: the tracker's feature cache in {TrackerCache()} could not be filled; the warnings above say why.");
    return 1;
}

static int RunApp(string[] args)
{
    var options = CommandLine.Parse(args, Console.Error);
    if (options == null) return CommandLine.UsageError;
    using var deck = new ArDeck(PrintedDeck.Cards, TrackerCache());
    using var cameras = new DesktopCameras(new CameraOptions(options.Camera, options.NoCamera, options.FixedStep), deck);
    using var ar = new ArSystem(cameras, deck);
    var verbs = CoreVerbs.All().Concat(DesktopHost.Verbs()).Concat(SceneVerbs.All()).Concat(VideoVerbs.All()).Concat(ar.Verbs())
        .Concat(PictureVerbs.For(() => PicturesFolder.Resolve(Environment.GetEnvironmentVariable))).ToList();
    if (options.ShowHelp)
    {
        Console.Out.Write(CommandLine.Usage(verbs));
        return 0;
    }
    // A wrong script is reported before anything opens or is written.
    ScriptFile? script = null;
    if (options.ScriptPath != null && (script = ScriptFile.Load(options.ScriptPath, verbs, Console.Error)) == null)
        return CommandLine.UsageError;
    if (GraphicalSession.Missing(Environment.GetEnvironmentVariable) is { } noDisplay)
    {
        Console.Error.WriteLine(noDisplay);
        return 1;
    }
    // A second copy on the same data folder would write its own view of the progress over the first one's.
    // A scripted run never opens a folder on the desktop it runs on.
    using var desktop = DesktopServices.Open(Environment.GetEnvironmentVariable, Console.Error, cameras, ar, opensFolders: script == null);
    if (desktop == null)
    {
        Console.Error.WriteLine($"catcards: CatCards is already running on the data folder {DataFolder.Resolve(Environment.GetEnvironmentVariable)}; close it first.");
        return 1;
    }
    deck.FillCacheIfMissing();
    deck.Words = key => Wordbook.Get(Languages.Of(desktop.Services.Settings), key);

    // The cats' meshes build (or load from their cache) in the background while the menu shows; the log is thread-safe.
    ContentMeshes.Prepare(new CacheFolder(Path.Combine(DataFolder.Resolve(Environment.GetEnvironmentVariable), "mesh-cache"), desktop.Log.Warning), desktop.Log.Warning);
    var game = new Game(desktop.Services, AppScenes.Create());
    EngineSystems.AddTo(game);
    ar.AttachTo(game);
    game.SceneUnloading += _ =>
    {
        desktop.FlushSettings();
        ScenePictures.ForgetAll();
    };
    var host = new DesktopHost(game, options.FixedStep, options.Size);
    var ui = new UiPass(desktop.Log);
    host.Passes.Add(new ArBackgroundPass(ar));
    host.Passes.Add(ui.UnderWorld);
    host.Passes.Add(new WorldRenderPass(host.Resolution));
    host.Passes.Add(ui);
    game.LoadScene(SceneIndex.Menu);
    // Progress that could not be written is lost with the run, and the exit status says so.
    return desktop.Finish(host.Run(script, Console.Error));
}
