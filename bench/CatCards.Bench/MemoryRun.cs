using System.Diagnostics;
using System.Globalization;

namespace CatCards.Bench;

/// <summary>
/// Plays the real app on the menu alone and in the AR scene with four cards on the virtual desk, each from a cold
/// start (no feature or mesh cache in the data folder) and a warm one, then with eight cards from a warm start, and
/// prints the resident memory read from outside every half second: its range over the steady part and the process's
/// peak. Run it where a window can open:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/CatCards.Bench -- memory</c>;
/// add <c>chinese</c> after <c>memory</c> to play it in Chinese, whose characters the font atlases add; with
/// <c>--soak MINUTES</c> it plays eight cards that long instead (<see cref="MemorySoak"/>).
/// </summary>
public static class MemoryRun
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    const string Menu = "wait 20\nquit\n";

    static readonly string Ar = AppProcess.ArScript(AppProcess.FourCards, 15);

    static readonly string ArEight = AppProcess.ArScript(AppProcess.EightCards, 15);

    /// <summary>Runs the plays for the command line after the verb and prints a line for each; 1 when one failed, 2 for a wrong command line.</summary>
    public static int Run(string[] args)
    {
        bool chinese = args.Length > 0 && args[0] == "chinese";
        if (chinese) args = args[1..];
        if (args is ["--soak", var text])
            return int.TryParse(text, CultureInfo.InvariantCulture, out int minutes) && minutes > 0 ? MemorySoak.Run(minutes) : Usage();
        return args.Length == 0 ? Run(chinese) : Usage();
    }

    static int Usage()
    {
        Console.Error.WriteLine("usage: memory [chinese] [--soak MINUTES]");
        return 2;
    }

    static int Run(bool chinese)
    {
        var work = Directory.CreateTempSubdirectory("catcards-memory-").FullName;
        try
        {
            var home = Path.Combine(work, "home");
            AppProcess.WriteReturningUser(home, language: chinese ? 1 : 0);
            File.WriteAllText(Path.Combine(work, "menu.txt"), Menu);
            File.WriteAllText(Path.Combine(work, "ar.txt"), Ar);
            File.WriteAllText(Path.Combine(work, "ar-eight.txt"), ArEight);
            // The menu's cold start fills the caches that the warm plays after it read.
            bool ok = Play(work, "menu.txt", "menu, cold start", steadyFrom: 10)
                && Play(work, "menu.txt", "menu, warm start", steadyFrom: 10)
                && Play(work, "ar.txt", "AR with four cards, warm start", steadyLast: 8)
                && Play(work, "ar-eight.txt", "AR with eight cards, warm start", steadyLast: 8);
            foreach (var cache in (string[])["tracker-cache", "mesh-cache"])
                if (Directory.Exists(Path.Combine(home, cache))) Directory.Delete(Path.Combine(home, cache), recursive: true);
            ok = ok && Play(work, "ar.txt", "AR with four cards, cold start", steadyLast: 8);
            return ok ? 0 : 1;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    // Steady is the range from steadyFrom seconds after start to the end, or over the last steadyLast seconds.
    static bool Play(string work, string script, string label, double steadyFrom = 0, double steadyLast = 0)
    {
        using var app = AppProcess.Start(work, "--script", script, "--camera", "virtual");
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        var samples = new List<(double seconds, long resident)>();
        long peak = 0;
        var clock = Stopwatch.StartNew();
        while (!app.HasExited && clock.Elapsed < Limit)
        {
            var (resident, high) = AppProcess.Memory(app.Id);
            if (resident > 0) samples.Add((clock.Elapsed.TotalSeconds, resident));
            peak = Math.Max(peak, high);
            Thread.Sleep(500);
        }
        if (!app.HasExited) app.Kill(entireProcessTree: true);
        app.WaitForExit();
        double end = samples.Count > 0 ? samples[^1].seconds : 0;
        var steady = samples.Where(s => s.seconds >= (steadyLast > 0 ? end - steadyLast : steadyFrom)).Select(s => s.resident).ToList();
        if (app.ExitCode != 0 || steady.Count == 0)
        {
            Console.WriteLine($"{label}: the app ended with status {app.ExitCode}:\n{output.Result}{errors.Result}");
            return false;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label}: steady {steady.Min() / 1024.0:F0}-{steady.Max() / 1024.0:F0} MB resident, peak {peak / 1024.0:F0} MB"));
        return true;
    }
}
