using System.Globalization;
using System.Text.RegularExpressions;

namespace CatCards.Bench.Window;

/// <summary>
/// The app's frame rate in its real window (1280 x 720) beside a bare raylib window in the same display: the menu,
/// then the AR scene with one card, four and eight cards on the virtual desk, each read from the frame report the
/// app logs when a scene ends. Run it where a window can open, on an idle machine (other work on the cores shows up
/// as lost frames): <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/CatCards.Bench -- frame-rate</c>.
/// </summary>
public static class FrameRateRun
{
    // Canvas points of a 1920 x 1080 screen; C1's story runs in the four- and eight-card layouts.
    static readonly (string Name, string Cards)[] Layouts =
    [
        ("AR: F alone (the shoal)", "F 960 500"),
        ("AR: four cards (C1, T2, S2, Y5)", AppProcess.FourCards),
        ("AR: eight cards", AppProcess.FourCards + ", F 400 760, B 800 760, S1 1200 760, T5 1600 760"),
    ];

    /// <summary>Runs every case for <paramref name="seconds"/> each and prints a table; 1 when a case failed.</summary>
    public static int Run(double seconds)
    {
        var work = Directory.CreateTempSubdirectory("catcards-frame-rate-").FullName;
        try
        {
            string wait = $"wait {seconds.ToString(CultureInfo.InvariantCulture)}\nquit\n";
            Console.WriteLine("| case | frames a second | main thread a frame |");
            Console.WriteLine("|---|---|---|");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| bare raylib window | {BareWindow.FramesASecond(seconds):0.0} | |"));
            // The first play also fills the mesh and feature caches, as a returning user's start finds them.
            bool ok = Play(work, wait, null) && Play(work, wait, "menu");
            foreach (var (name, cards) in Layouts)
                ok &= Play(work, AppProcess.ArScript(cards, seconds), name);
            return ok ? 0 : 1;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    // Plays the script and prints the last scene's frame report as a row named name (none for a warm-up play).
    static bool Play(string work, string script, string? name)
    {
        var home = Path.Combine(work, "home");
        AppProcess.WriteReturningUser(home);
        File.Delete(Path.Combine(home, "catcards.log"));
        File.WriteAllText(Path.Combine(work, "play.txt"), script);
        using var app = AppProcess.Start(work, "--camera", "virtual", "--script", "play.txt");
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        app.WaitForExit();
        if (name == null) return app.ExitCode == 0;
        var log = File.Exists(Path.Combine(home, "catcards.log")) ? File.ReadAllText(Path.Combine(home, "catcards.log")) : "";
        var report = Regex.Matches(log, @"Scene \d+: ran .*?: ([\d.]+) frames a second; main thread a frame: (.*?)\.?$", RegexOptions.Multiline).LastOrDefault();
        Console.WriteLine(app.ExitCode == 0 && report != null
            ? $"| {name} | {report.Groups[1].Value} | {report.Groups[2].Value} |"
            : $"| {name} | failed (exit {app.ExitCode}) | {(output.Result + errors.Result).Trim().Split('\n').LastOrDefault()} |");
        return app.ExitCode == 0;
    }
}
