using System.Diagnostics;
using System.Globalization;

namespace CatCards.Bench;

/// <summary>The real app as a child process over a work folder of its own, and its memory as Linux reports it.</summary>
static class AppProcess
{
    /// <summary>Starts the built app in <paramref name="work"/>, with its data folder at <c>home</c> and its pictures at <c>pictures</c> there.</summary>
    public static Process Start(string work, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = work,
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "catcards.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["CATCARDS_HOME"] = Path.Combine(work, "home");
        start.Environment["CATCARDS_PICTURES"] = Path.Combine(work, "pictures");
        return Process.Start(start)!;
    }

    /// <summary>The four cards the AR measurements lay out, C1's story among them, in script form ("ID X Y, …").</summary>
    public const string FourCards = "C1 400 330, T2 800 330, S2 1200 330, Y5 1600 330";

    /// <summary>The four cards and four more below them, the fish and the ball tower among them.</summary>
    public const string EightCards = FourCards + ", F 400 760, B 800 760, S1 1200 760, T5 1600 760";

    /// <summary>
    /// A script that opens the AR scene as a returning user does, puts <paramref name="cards"/> ("ID X Y, …", canvas
    /// points) on the virtual desk, and quits <paramref name="seconds"/> later.
    /// </summary>
    public static string ArScript(string cards, double seconds) =>
        ArOpening(cards) + string.Create(CultureInfo.InvariantCulture, $"wait {seconds}\nquit\n");

    /// <summary>The start of <see cref="ArScript"/>: the AR scene opened and <paramref name="cards"/> put on the desk.</summary>
    public static string ArOpening(string cards) =>
        "wait 3.5\nclick Canvas/StartPanel/StartButton\nwait 1\nclick Canvas/SelectPanel/ARButton\nwait 2.5\nexpect scene 1\n"
        + string.Concat(cards.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(card => $"card place {card}\n"));

    /// <summary>
    /// A returning user's data folder: consent given, the AR help seen, the language chosen (0 English, 1 Chinese),
    /// and with <paramref name="everyCatFound"/> all eight cats in the collection.
    /// </summary>
    public static void WriteReturningUser(string home, int language = 0, bool everyCatFound = false)
    {
        Directory.CreateDirectory(home);
        var found = everyCatFound ? string.Concat(Enumerable.Range(1, 8).Select(n => $", \"model{n}\": {n}")) : "";
        File.WriteAllText(Path.Combine(home, "settings.json"), $$"""{ "IsFirstPlay": 1, "IsFirstOpenARPanel": 1, "Language": {{language}}{{found}} }""");
    }

    /// <summary>VmRSS (resident now) and VmHWM (the most resident so far) of a Linux process, in KiB; zeros once it is gone.</summary>
    public static (long resident, long peak) Memory(int pid)
    {
        long resident = 0, peak = 0;
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) resident = KiB(line);
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = KiB(line);
            }
        }
        catch (IOException) { }
        return (resident, peak);
    }

    static long KiB(string line) => long.Parse(line[(line.IndexOf(':') + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
}
