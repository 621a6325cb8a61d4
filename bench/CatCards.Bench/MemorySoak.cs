using System.Diagnostics;
using System.Globalization;

namespace CatCards.Bench;

/// <summary>
/// Plays the real app in the AR scene with eight cards on the virtual desk for a number of minutes, one card
/// moved every few seconds so that the tracker and the cards' content keep working, and prints the resident memory
/// at each minute and its slope after the first five (least squares over a sample a second), which an hour of play
/// wants flat; every cat is found already. Not for CI:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/CatCards.Bench -- memory --soak MINUTES</c>.
/// </summary>
static class MemorySoak
{
    const double MoveEverySeconds = 15, SettleMinutes = 5;

    /// <summary>Runs the soak for <paramref name="minutes"/> minutes; 1 when the app failed.</summary>
    public static int Run(int minutes)
    {
        var work = Directory.CreateTempSubdirectory("catcards-memory-soak-").FullName;
        try
        {
            // Every cat already found: a first find celebrates with the cat's portrait, a megabyte kept for the visit, a
            // one-off that a late-found card would show as growth.
            AppProcess.WriteReturningUser(Path.Combine(work, "home"), everyCatFound: true);
            File.WriteAllText(Path.Combine(work, "soak.txt"), Script(minutes));
            return Play(work, minutes);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    // The eight cards put on the desk, a mark the soak starts its clock at, then one card at a time moved a little
    // aside and, on its next turn, back.
    static string Script(int minutes)
    {
        var cards = AppProcess.EightCards.Split(", ").Select(c => c.Split(' ')).ToArray();
        var lines = new List<string> { AppProcess.ArOpening(AppProcess.EightCards).TrimEnd('\n'), "screenshot marks/placed.png" };
        int moves = (int)(minutes * 60 / MoveEverySeconds);
        for (int move = 0; move < moves; move++)
        {
            var card = cards[move % cards.Length];
            int aside = move / cards.Length % 2 == 0 ? 80 : 0;
            int x = int.Parse(card[1], CultureInfo.InvariantCulture) + aside;
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"wait {MoveEverySeconds}"));
            lines.Add($"card move {card[0]} {x} {card[2]}");
        }
        lines.Add("wait 1");
        lines.Add("quit");
        return string.Join('\n', lines) + "\n";
    }

    static int Play(string work, int minutes)
    {
        using var app = AppProcess.Start(work, "--script", "soak.txt", "--camera", "virtual");
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        var mark = Path.Combine(work, "marks", "placed.png");
        var limit = TimeSpan.FromMinutes(minutes + 3);
        var clock = Stopwatch.StartNew();
        Stopwatch? played = null;
        var samples = new List<(double minutes, double mb)>();
        int printed = -1;
        long peak = 0;
        while (!app.HasExited && clock.Elapsed < limit)
        {
            Thread.Sleep(1000);
            if (played == null && File.Exists(mark)) played = Stopwatch.StartNew();
            var (resident, high) = AppProcess.Memory(app.Id);
            if (played == null || resident <= 0) continue;
            peak = Math.Max(peak, high);
            double at = played.Elapsed.TotalMinutes;
            samples.Add((at, resident / 1024.0));
            if ((int)at > printed)
            {
                printed = (int)at;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"minute {printed,3}: {resident / 1024.0:F1} MB resident"));
            }
        }
        if (!app.HasExited) app.Kill(entireProcessTree: true);
        app.WaitForExit();
        if (app.ExitCode != 0 || samples.Count == 0)
        {
            Console.WriteLine($"the app ended with status {app.ExitCode}:\n{output.Result}{errors.Result}");
            return 1;
        }
        var settled = samples.Where(s => s.minutes >= SettleMinutes).ToList();
        Console.WriteLine(settled.Count < 2
            ? $"eight cards, {minutes} minutes: too short for a slope after the first {SettleMinutes} minutes; peak {peak / 1024.0:F0} MB"
            : string.Create(CultureInfo.InvariantCulture,
                $"eight cards, {minutes} minutes: {settled[0].mb:F1} -> {settled[^1].mb:F1} MB after the first {SettleMinutes} minutes, slope {Slope(settled):F3} MB a minute, peak {peak / 1024.0:F0} MB"));
        return 0;
    }

    // The least-squares slope of memory over time.
    static double Slope(List<(double minutes, double mb)> samples)
    {
        double meanT = samples.Average(s => s.minutes), meanM = samples.Average(s => s.mb);
        double covariance = samples.Sum(s => (s.minutes - meanT) * (s.mb - meanM));
        double variance = samples.Sum(s => (s.minutes - meanT) * (s.minutes - meanT));
        return covariance / variance;
    }
}
