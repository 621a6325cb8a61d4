using System.Diagnostics;
using System.Globalization;

namespace CatCards.Bench;

/// <summary>
/// Plays the real app through many round trips between the menu and the AR scene (on the virtual desk, a card
/// placed each visit) and prints its resident memory after the first trip and after the last. Run it where a
/// window can open: <c>xvfb-run -a dotnet run -c Release --project bench/CatCards.Bench -- soak [TRIPS]</c>.
/// </summary>
public static class SceneSoak
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(30);

    /// <summary>Runs the soak with <paramref name="trips"/> round trips and prints one line per mark.</summary>
    public static int Run(int trips)
    {
        var work = Directory.CreateTempSubdirectory("catcards-soak-").FullName;
        try
        {
            // Consent given and the help overlay seen, so every trip is the same few clicks.
            AppProcess.WriteReturningUser(Path.Combine(work, "home"));
            File.WriteAllText(Path.Combine(work, "soak.txt"), Script(trips));
            return Play(work, trips);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    static string Script(int trips)
    {
        var lines = new List<string> { "wait 2.5", "click Canvas/StartPanel/StartButton", "wait 1", "expect visible Canvas/SelectPanel" };
        for (int trip = 1; trip <= trips; trip++)
        {
            lines.AddRange([
                "click Canvas/SelectPanel/ARButton", "wait 1.5", "expect scene 1",
                "card place C1 960 540", "wait 0.5", "card remove C1",
                "click Canvas/ARPanel/BackButton", "wait 1", "expect scene 0",
            ]);
            // A mark the soak watches for, so memory is read at the same point of every trip.
            if (trip == 1 || trip % 10 == 0) lines.Add($"screenshot marks/{trip}.png");
        }
        lines.Add("wait 0.2");
        lines.Add("quit");
        return string.Join('\n', lines) + "\n";
    }

    static int Play(string work, int trips)
    {
        using var app = AppProcess.Start(work, "--script", "soak.txt", "--fixed-step", "--camera", "virtual");
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        var marks = Path.Combine(work, "marks");
        var seen = new HashSet<string>();
        var clock = Stopwatch.StartNew();
        long? first = null, last = null;
        while (!app.HasExited && clock.Elapsed < Limit)
        {
            Thread.Sleep(50);
            if (!Directory.Exists(marks)) continue;
            foreach (var mark in Directory.GetFiles(marks).Order())
            {
                if (!seen.Add(mark)) continue;
                long rss = AppProcess.Memory(app.Id).resident;
                if (rss <= 0) continue;
                first ??= rss;
                last = rss;
                Console.WriteLine($"after trip {Path.GetFileNameWithoutExtension(mark),3}: {rss / 1024.0:F0} MB resident ({clock.Elapsed.TotalSeconds:F0} s)");
            }
        }
        if (!app.HasExited) app.Kill(entireProcessTree: true);
        app.WaitForExit();
        if (app.ExitCode != 0 || first == null)
        {
            Console.WriteLine($"the app ended with status {app.ExitCode}:\n{output.Result}{errors.Result}");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{trips} round trips: {first / 1024.0:F0} MB resident after the first, {last / 1024.0:F0} MB after the last ({(last - first) / 1024.0 / Math.Max(trips - 1, 1):F2} MB a trip)"));
        return 0;
    }
}
