using System.Globalization;
using System.Text.RegularExpressions;

namespace CatCards.Bench.Window;

/// <summary>
/// The app's frame rate in its real window (1280 x 720) beside a bare raylib window in the same display: the menu,
/// then the AR scene with one card, four and eight cards on the virtual desk, each read from the frame report the
/// app logs: over the whole scene, and steady, from a few seconds after its cards were put on the desk (the script
/// asks for a report there, which starts the count over). Run it where a window can open, on an idle machine (other
/// work on the cores shows up as lost frames):
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/CatCards.Bench -- frame-rate</c>.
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

    /// <summary>Runs every case for <paramref name="seconds"/> of steady play, and prints a table; 1 when a case failed.</summary>
    public static int Run(double seconds)
    {
        var work = Directory.CreateTempSubdirectory("catcards-frame-rate-").FullName;
        try
        {
            Console.WriteLine("| case | frames a second, whole scene | steady | main thread a frame, steady |");
            Console.WriteLine("|---|---|---|---|");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| bare raylib window | {BareWindow.FramesASecond(seconds):0.0} | | |"));
            // The first play also fills the mesh and feature caches, as a returning user's start finds them.
            bool ok = Play(work, Steady("", seconds)) != null;
            ok &= Row(work, "menu", Steady("", seconds));
            foreach (var (name, cards) in Layouts)
                ok &= Row(work, name, Steady(AppProcess.ArOpening(cards), seconds));
            return ok ? 0 : 1;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    // The opening, a few seconds for the scene to settle, a report that starts the count over, then the steady play.
    static string Steady(string opening, double seconds) =>
        opening + string.Create(CultureInfo.InvariantCulture, $"wait {SettleSeconds}\nreport frames\nwait {seconds}\nquit\n");

    // Long enough for the cards' content to have loaded and the virtual desk to have been tracked.
    const double SettleSeconds = 5;

    static bool Row(string work, string name, string script)
    {
        if (Play(work, script) is not { } reports)
        {
            Console.WriteLine($"| {name} | failed | | |");
            return false;
        }
        var (settling, steady) = (reports[^2], reports[^1]);
        double whole = (settling.Frames + steady.Frames) / (settling.Seconds + steady.Seconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {whole:0.0} | {steady.Frames / steady.Seconds:0.0} | {steady.Times} |"));
        return true;
    }

    // Plays the script; the frame reports of its last scene (the one asked for, then the scene's end), or null when
    // the play failed.
    static List<(long Frames, double Seconds, string Times)>? Play(string work, string script)
    {
        var home = Path.Combine(work, "home");
        AppProcess.WriteReturningUser(home);
        File.Delete(Path.Combine(home, "catcards.log"));
        File.WriteAllText(Path.Combine(work, "play.txt"), script);
        using var app = AppProcess.Start(work, "--camera", "virtual", "--script", "play.txt");
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        app.WaitForExit();
        var log = File.Exists(Path.Combine(home, "catcards.log")) ? File.ReadAllText(Path.Combine(home, "catcards.log")) : "";
        var reports = Regex.Matches(log, @"Scene (\d+): ran (\d+) frames in ([\d.]+) s: [\d.]+ frames a second; main thread a frame: (.*?)\.?$", RegexOptions.Multiline);
        if (app.ExitCode == 0 && reports.Count >= 2 && reports[^1].Groups[1].Value == reports[^2].Groups[1].Value)
            return [.. reports.TakeLast(2).Select(r => (long.Parse(r.Groups[2].Value, CultureInfo.InvariantCulture),
                double.Parse(r.Groups[3].Value, CultureInfo.InvariantCulture), r.Groups[4].Value))];
        Console.Error.WriteLine($"The play failed (exit {app.ExitCode}): {(output.Result + errors.Result).Trim().Split('\n').LastOrDefault()}");
        return null;
    }
}
