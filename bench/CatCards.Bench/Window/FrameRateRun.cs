using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace CatCards.Bench.Window;

/// <summary>
/// The app's frame rate and CPU time in its real window beside a bare raylib window of the same size in the same
/// display: the menu, then the AR scene with no card, four and eight cards on the virtual desk, each read from the
/// frame report the app logs: over the whole scene, and steady, from a few seconds after its cards were put on the
/// desk (the script asks for a report there, which starts the count over). CPU milliseconds a frame, of every thread
/// (the software rasteriser's and the tracker's among them) and of the main thread, are the figures that hold on a
/// busy machine; the frame rate wants an idle one. <c>--cores N</c> holds the bench and the app to the first N
/// cores, as <c>taskset -c 0-(N-1)</c> does:
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/CatCards.Bench -- frame-rate [SECONDS] [--size WxH] [--cores N]</c>.
/// </summary>
public static class FrameRateRun
{
    // Canvas points of a 1920 x 1080 screen; C1's story runs in the four- and eight-card layouts.
    static readonly (string Name, string Cards)[] Layouts =
    [
        ("AR: no card", ""),
        ("AR: four cards (C1, T2, S2, Y5)", AppProcess.FourCards),
        ("AR: eight cards", AppProcess.EightCards),
    ];

    /// <summary>Runs the bench for the command line after its verb; 1 when a case failed, 2 for a wrong command line.</summary>
    public static int Run(string[] args)
    {
        double seconds = 20;
        var (width, height) = (1280, 720);
        int cores = 0;
        for (int i = 0; i < args.Length; i++)
        {
            bool ok = args[i] switch
            {
                "--size" when i + 1 < args.Length => TrySize(args[++i], out width, out height),
                "--cores" when i + 1 < args.Length => int.TryParse(args[++i], CultureInfo.InvariantCulture, out cores) && cores >= 1 && cores <= Environment.ProcessorCount,
                _ => double.TryParse(args[i], CultureInfo.InvariantCulture, out seconds) && seconds > 0,
            };
            if (!ok)
            {
                Console.Error.WriteLine("Usage: frame-rate [SECONDS] [--size WxH] [--cores N]");
                return 2;
            }
        }
        // The app inherits the bench's cores.
        if (cores > 0 && OperatingSystem.IsLinux()) Process.GetCurrentProcess().ProcessorAffinity = (nint)((1L << cores) - 1);
        return Run(seconds, width, height, cores);
    }

    static bool TrySize(string text, out int width, out int height)
    {
        var parts = text.Split('x');
        width = height = 0;
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out height) && width > 0 && height > 0;
    }

    static int Run(double seconds, int width, int height, int cores)
    {
        var work = Directory.CreateTempSubdirectory("catcards-frame-rate-").FullName;
        try
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{width} x {height}, {(cores > 0 ? $"{cores} cores" : "every core")}, {seconds:0} s steady a case"));
            Console.WriteLine("| case | frames a second, whole scene | steady | drawn a second, steady | 3D scale, steady | CPU a frame, every thread | x bare | main thread CPU a frame | other threads' CPU a frame | main thread a frame, steady |");
            Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
            var bare = BareWindow.Measure(seconds, width, height);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| bare raylib window | {bare.FramesASecond:0.0} | | | | {bare.CpuMs:0.00} ms | 1.0 | | | |"));
            string size = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
            // The first play also fills the mesh and feature caches, as a returning user's start finds them.
            bool ok = Play(work, size, Steady("", seconds)) != null;
            ok &= Row(work, size, "menu", Steady("", seconds), bare.CpuMs);
            foreach (var (name, cards) in Layouts)
                ok &= Row(work, size, name, Steady(AppProcess.ArOpening(cards), seconds), bare.CpuMs);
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

    static bool Row(string work, string size, string name, string script, double bareCpuMs)
    {
        if (Play(work, size, script) is not { } reports)
        {
            Console.WriteLine($"| {name} | failed | | | | | | | | |");
            return false;
        }
        var (settling, steady) = (reports[^2], reports[^1]);
        double whole = (settling.Frames + steady.Frames) / (settling.Seconds + steady.Seconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {whole:0.0} | {steady.Frames / steady.Seconds:0.0} | {steady.Drawn / steady.Seconds:0.0} | {steady.Scale:0.00} | {steady.CpuMs:0.00} ms | {steady.CpuMs / Math.Max(bareCpuMs, 1e-3):0.0} | {steady.MainCpuMs:0.00} ms | {steady.Threads} | {steady.Times} |"));
        return true;
    }

    // Plays the script; the frame reports of its last scene (the one asked for, then the scene's end), or null when
    // the play failed.
    static List<(long Frames, double Seconds, string Times, double CpuMs, double MainCpuMs, long Drawn, string Threads, double Scale)>? Play(string work, string size, string script)
    {
        var home = Path.Combine(work, "home");
        AppProcess.WriteReturningUser(home);
        File.Delete(Path.Combine(home, "catcards.log"));
        File.WriteAllText(Path.Combine(work, "play.txt"), script);
        using var app = AppProcess.Start(work, "--camera", "virtual", "--size", size, "--script", "play.txt");
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        app.WaitForExit();
        var log = File.Exists(Path.Combine(home, "catcards.log")) ? File.ReadAllText(Path.Combine(home, "catcards.log")) : "";
        var reports = Regex.Matches(log,
            @"Scene (\d+): ran (\d+) frames in ([\d.]+) s: [\d.]+ frames a second; main thread a frame: (.*?); CPU a frame: all threads ([\d.]+) ms, main thread ([\d.]+) ms, (rasteriser [\d.]+ ms, tracker [\d.]+ ms, thread pool [\d.]+ ms); 3D scale ([\d.]+); drawn (\d+) frames\.?$",
            RegexOptions.Multiline);
        if (app.ExitCode == 0 && reports.Count >= 2 && reports[^1].Groups[1].Value == reports[^2].Groups[1].Value)
            return [.. reports.TakeLast(2).Select(r => (long.Parse(r.Groups[2].Value, CultureInfo.InvariantCulture),
                double.Parse(r.Groups[3].Value, CultureInfo.InvariantCulture), r.Groups[4].Value,
                double.Parse(r.Groups[5].Value, CultureInfo.InvariantCulture), double.Parse(r.Groups[6].Value, CultureInfo.InvariantCulture),
                long.Parse(r.Groups[9].Value, CultureInfo.InvariantCulture), r.Groups[7].Value,
                double.Parse(r.Groups[8].Value, CultureInfo.InvariantCulture)))];
        Console.Error.WriteLine($"The play failed (exit {app.ExitCode}): {(output.Result + errors.Result).Trim().Split('\n').LastOrDefault()}");
        return null;
    }
}
