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

// Subcommands come ahead of the app's own options.
return args switch
{
    ["cards", .. var rest] => CardsCommand.Run(rest, Console.Out, Console.Error),
    ["track", .. var rest] => TrackImagesCommand.Run(rest, TrackerCache(), Console.Out, Console.Error),
    _ => RunApp(args),
};

// The tracker keeps its feature cache in the data folder, making the folder when it first writes there.
static string TrackerCache() => Path.Combine(DataFolder.Resolve(Environment.GetEnvironmentVariable), "tracker-cache");

static int RunApp(string[] args)
{
    var options = CommandLine.Parse(args, Console.Error);
    if (options == null) return CommandLine.UsageError;
    using var deck = new ArDeck(PrintedDeck.Cards, TrackerCache());
    var cameras = new DesktopCameras(new CameraOptions(options.Camera, options.NoCamera, options.FixedStep), deck);
    using var ar = new ArSystem(cameras, deck);
    var verbs = CoreVerbs.All().Concat(SceneVerbs.All()).Concat(ar.Verbs()).ToList();
    if (options.ShowHelp)
    {
        Console.Out.Write(CommandLine.Usage(verbs));
        return 0;
    }
    // A wrong script is reported before anything opens or is written.
    ScriptFile? script = null;
    if (options.ScriptPath != null && (script = ScriptFile.Load(options.ScriptPath, verbs, Console.Error)) == null)
        return CommandLine.UsageError;
    deck.Prepare();

    using var desktop = DesktopServices.Open(Environment.GetEnvironmentVariable, Console.Error, cameras);
    // The cats' meshes build (or load from their cache) in the background while the menu shows; the log is thread-safe.
    ContentMeshes.Prepare(Path.Combine(DataFolder.Resolve(Environment.GetEnvironmentVariable), "mesh-cache"), desktop.Log.Warning);
    var game = new Game(desktop.Services, AppScenes.Create());
    EngineSystems.AddTo(game);
    ar.AttachTo(game);
    var host = new DesktopHost(game, options.FixedStep);
    host.Passes.Add(new ArBackgroundPass(ar));
    host.Passes.Add(new WorldRenderPass());
    host.Passes.Add(new UiPass(desktop.Log));
    game.LoadScene(SceneIndex.Menu);
    return host.Run(script, Console.Error);
}
