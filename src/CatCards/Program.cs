using CatCards.Desktop.Hosting;
using CatCards.Desktop.Rendering;
using CatCards.Engine.Core;
using CatCards.Engine.Scripting;
using CatCards.Scenes;

// Subcommands are dispatched here, ahead of the app's own options: "cards" (write the card art and the printable
// sheet) and "track" (run the tracker on image files).
return RunApp(args);

static int RunApp(string[] args)
{
    var verbs = CoreVerbs.All().ToList();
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
    var host = new DesktopHost(game, options.FixedStep);
    host.Passes.Add(new UiPass(desktop.Log));
    game.LoadScene(AppScenes.Menu);
    return host.Run(script, Console.Error);
}
