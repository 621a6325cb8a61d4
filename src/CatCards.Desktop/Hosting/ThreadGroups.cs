using System.Globalization;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// CPU time used so far by the threads that do most of the app's work, told apart by their names: the software
/// rasteriser's ("llvmpipe-N"), the card tracker's own thread, and the thread pool's, which runs the tracker's
/// parallel loops. Read from the kernel's per-thread figures; threads that have ended are no longer counted, and off
/// Linux everything reads zero. Reading allocates, so it is done when a report is made, not each frame.
/// </summary>
static class ThreadGroups
{
    /// <summary>Milliseconds of CPU each group has used: the rasteriser's threads, the tracker's thread, the pool's.</summary>
    public static (double Rasteriser, double Tracker, double Pool) Read()
    {
        double rasteriser = 0, tracker = 0, pool = 0;
        if (!Directory.Exists("/proc/self/task")) return (0, 0, 0);
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string stat;
            try { stat = File.ReadAllText(Path.Combine(task, "stat")); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            // "TID (NAME) STATE ...": the name may hold spaces; the user and system times are the 12th and 13th
            // fields after it, in clock ticks of a hundredth of a second.
            int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
            if (open < 0 || close < open) continue;
            string name = stat[(open + 1)..close];
            var fields = stat[(close + 2)..].Split(' ');
            if (fields.Length < 13) continue;
            double ms = (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
            if (name.StartsWith("llvmpipe", StringComparison.Ordinal)) rasteriser += ms;
            else if (name == TrackerThreadName) tracker += ms;
            else if (name.StartsWith(".NET TP Worker", StringComparison.Ordinal)) pool += ms;
        }
        return (rasteriser, tracker, pool);
    }

    /// <summary>The tracker's thread's name as the kernel keeps it (cut to 15 characters).</summary>
    const string TrackerThreadName = "Card tracker";
}
