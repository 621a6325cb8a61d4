using System.Diagnostics;
using System.Text.RegularExpressions;

namespace CatCards.Bench.Window;

/// <summary>
/// The app's frame rate in its real window under Xvfb (1280 x 720, software rendering), beside a bare raylib window
/// in the same display: the menu, then the AR scene with one card, four and eight cards on the virtual desk, each
/// read from the frame report the app logs when a scene ends. Wants an idle machine: other work on the cores shows
/// up as lost frames.
/// </summary>
public static class FrameRateRun
{
    // Canvas points of a 1920 x 1080 screen; C1's story runs in the four- and eight-card layouts.
    static readonly (string Name, string Cards)[] Layouts =
    [
        ("AR: F alone (the shoal)", "F 960 500"),
        ("AR: four cards (C1, T2, S2, Y5)", "C1 400 330, T2 800 330, S2 1200 330, Y5 1600 330"),
        ("AR: eight cards", "C1 400 330, T2 800 330, S2 1200 330, Y5 1600 330, F 400 760, B 800 760, S1 1200 760, T5 1600 760"),
    ];

    /// <summary>Runs every case for <paramref name="seconds"/> each and prints a table.</summary>
    public static int Run(double seconds)
    {
        using var work = new WorkFolder();
        Console.WriteLine("| case | frames a second | main thread a frame |");
        Console.WriteLine("|---|---|---|");
        Row("bare raylib window", Launch(work, [Bench, "bare-window", Invariant(seconds)]), report: null);
        // The first app run also warms the mesh and feature caches, as a returning user's start finds them.
        Launch(work, App(work, $"wait {Invariant(seconds)}\nquit\n"));
        Row("menu", Launch(work, App(work, $"wait {Invariant(seconds)}\nquit\n")), "Scene 0", work);
        foreach (var (name, cards) in Layouts)
        {
            var script = "wait 3.5\nclick Canvas/StartPanel/StartButton\nwait 1\nclick Canvas/SelectPanel/ARButton\nwait 2.5\nexpect scene 1\n"
                + string.Concat(cards.Split(", ").Select(card => $"card place {card}\n"))
                + $"wait {Invariant(seconds)}\nquit\n";
            Row(name, Launch(work, App(work, script)), "Scene 1", work);
        }
        return 0;
    }

    static string Bench => typeof(FrameRateRun).Assembly.Location;

    static string Invariant(double value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string[] App(WorkFolder work, string script)
    {
        File.WriteAllText(Path.Combine(work.Home, "settings.json"), """{ "IsFirstPlay": 1, "IsFirstOpenARPanel": 1 }""");
        File.Delete(Path.Combine(work.Home, "catcards.log"));
        var path = Path.Combine(work.Path, "run.txt");
        File.WriteAllText(path, script);
        return [Path.Combine(AppContext.BaseDirectory, "catcards.dll"), "--camera", "virtual", "--script", path];
    }

    static void Row(string name, string output, string? report, WorkFolder? work = null)
    {
        string text = report == null ? output : File.ReadAllText(Path.Combine(work!.Home, "catcards.log"));
        var rate = Regex.Match(text, (report ?? "") + @".*?: ([\d.]+) frames a second(?:; main thread a frame: ([^\n]*?)\.?$)?", RegexOptions.Multiline);
        Console.WriteLine(rate.Success
            ? $"| {name} | {rate.Groups[1].Value} | {rate.Groups[2].Value} |"
            : $"| {name} | failed | {output.Trim().Split('\n').LastOrDefault()} |");
    }

    // Runs dotnet with the arguments in a virtual display of the app's size; returns what it printed.
    static string Launch(WorkFolder work, string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-a", "-f", Path.Combine(work.Path, "xauthority"), "-s", "-screen 0 1280x720x24", "dotnet" }.Concat(args))
            start.ArgumentList.Add(arg);
        start.Environment["CATCARDS_HOME"] = work.Home;
        start.Environment["CATCARDS_PICTURES"] = Path.Combine(work.Path, "pictures");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return output.Result + error.Result;
    }

    // A data folder and scratch space of the run's own, removed at the end.
    sealed class WorkFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("catcards-frame-rate-").FullName;

        public string Home => Directory.CreateDirectory(System.IO.Path.Combine(Path, "home")).FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
