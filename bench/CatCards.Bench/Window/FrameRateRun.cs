using System.Globalization;
using System.Text.RegularExpressions;

namespace CatCards.Bench.Window;

/// <summary>
/// The app's frame rate in its real window (1280 x 720) beside a bare raylib window in the same display: the menu,
/// then the AR scene with one card, four and eight cards on the virtual desk, each read from the frame report the
/// app logs when a scene ends: over the whole scene, and steady, once it has loaded and its cards lie on the desk. Run it where a window can open, on an idle machine (other work on the cores shows up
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

    /// <summary>Runs every case for <paramref name="seconds"/> and twice as long, and prints a table; 1 when a case failed.</summary>
    public static int Run(double seconds)
    {
        var work = Directory.CreateTempSubdirectory("catcards-frame-rate-").FullName;
        try
        {
            Console.WriteLine("| case | frames a second, whole scene | steady | main thread a frame |");
            Console.WriteLine("|---|---|---|---|");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| bare raylib window | {BareWindow.FramesASecond(seconds):0.0} | | |"));
            // The first play also fills the mesh and feature caches, as a returning user's start finds them.
            bool ok = Play(work, Wait(seconds)) != null;
            ok &= Row(work, "menu", Wait(seconds), Wait(2 * seconds));
            foreach (var (name, cards) in Layouts)
                ok &= Row(work, name, AppProcess.ArScript(cards, seconds), AppProcess.ArScript(cards, 2 * seconds));
            return ok ? 0 : 1;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    static string Wait(double seconds) => string.Create(CultureInfo.InvariantCulture, $"wait {seconds}\nquit\n");

    // A scene's report counts its loading and the placing of its cards too. The steady rate is what the longer
    // play adds to the shorter: its frames past the shorter play's, over the time past it.
    static bool Row(string work, string name, string shorter, string longer)
    {
        var first = Play(work, shorter);
        var second = first == null ? null : Play(work, longer);
        if (first is not { } a || second is not { } b)
        {
            Console.WriteLine($"| {name} | failed | | |");
            return false;
        }
        double steady = (b.Frames - a.Frames) / Math.Max(b.Seconds - a.Seconds, 1e-3);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {b.Frames / b.Seconds:0.0} | {steady:0.0} | {b.Times} |"));
        return true;
    }

    // Plays the script; the last scene's frame report, or null when the play failed.
    static (long Frames, double Seconds, string Times)? Play(string work, string script)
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
        var report = Regex.Matches(log, @"Scene \d+: ran (\d+) frames in ([\d.]+) s: [\d.]+ frames a second; main thread a frame: (.*?)\.?$", RegexOptions.Multiline).LastOrDefault();
        if (app.ExitCode == 0 && report != null)
            return (long.Parse(report.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(report.Groups[2].Value, CultureInfo.InvariantCulture), report.Groups[3].Value);
        Console.Error.WriteLine($"The play failed (exit {app.ExitCode}): {(output.Result + errors.Result).Trim().Split('\n').LastOrDefault()}");
        return null;
    }
}
