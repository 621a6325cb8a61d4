using CatCards.Commands;
using CatCards.Desktop.Hosting;
using CatCards.Desktop.Rendering;
using CatCards.Desktop.Rendering.World;
using CatCards.Desktop.Storage;
using CatCards.Engine.Core;
using CatCards.Engine.Scripting;
using CatCards.Scenes;

// Subcommands come ahead of the app's own options.
return args switch
{
    ["cards", .. var rest] => CardsCommand.Run(rest, Console.Out, Console.Error),
    ["track", .. var rest] => TrackImagesCommand.Run(rest, TrackerCache(), Console.Out, Console.Error),
    _ => RunApp(args),
};

static string TrackerCache() => Path.Combine(DataFolder.Create(Environment.GetEnvironmentVariable), "tracker-cache");

static int RunApp(string[] args)
{
    var verbs = CoreVerbs.All().Concat(SceneVerbs.All()).ToList();
    var options = CommandLine.Parse(args, Console.Error);
    if (options == null) return CommandLine.UsageError;
    if (options.ShowHelp)
    {
        Console.Out.Write(CommandLine.Usage(verbs));
        return 0;
    }
    // A wrong script is reported before anything opens.
    ScriptFile? script = null;
    if (options.ScriptPath != null && (script = ScriptFile.Load(options.ScriptPath, verbs, Console.Error)) == null)
        return CommandLine.UsageError;

    using var desktop = DesktopServices.Open(Environment.GetEnvironmentVariable, Console.Error);
    var game = new Game(desktop.Services, AppScenes.Create());
    EngineSystems.AddTo(game);
    var host = new DesktopHost(game, options.FixedStep);
    host.Passes.Add(new WorldRenderPass());
    host.Passes.Add(new UiPass(desktop.Log));
    game.LoadScene(AppScenes.Menu);
    return host.Run(script, Console.Error);
}
