using System.Diagnostics;

namespace CatCards.Desktop.Tests.Hosting;

// Runs the built catcards program as its own process, as a user or CI would, in a work folder whose data and
// pictures folders are its own.
static class CatCardsProgram
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static bool CanOpenWindow => XvfbRun != null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static (int ExitCode, string Output) Run(TempFolder work, bool window, params string[] args) =>
        Run(work, window, Timeout, args);

    // For the long walks through the app, which draw hundreds of frames in software under Xvfb.
    public static (int ExitCode, string Output) Run(TempFolder work, bool window, TimeSpan timeout, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(window && XvfbRun != null ? XvfbRun : dotnet)
        {
            WorkingDirectory = work.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (window && XvfbRun != null)
        {
            start.ArgumentList.Add("-a");
            // Its own authority file in the work folder: left to itself, xvfb-run sometimes fails to remove the
            // temporary folder it keeps one in and then reports status 5 instead of the program's.
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(work["xauthority"]);
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "catcards.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["CATCARDS_HOME"] = work["home"];
        start.Environment["CATCARDS_PICTURES"] = work["pictures"];
        // Without a window asked for, any attempt to open one fails at once.
        if (!window)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"catcards {string.Join(' ', args)} did not end within {timeout.TotalSeconds} s.");
        }
        return (process.ExitCode, output.Result + error.Result);
    }

    // The debug log of a run in the work folder; only its warnings and errors reach the run's output.
    public static string Log(TempFolder work) => File.ReadAllText(work["home/catcards.log"]);

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}
