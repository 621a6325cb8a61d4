using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;

namespace CatCards.Desktop.Hosting;

/// <summary>This program started again as a helper process, for work whose memory should end with it.</summary>
public static class SelfProcess
{
    /// <summary>
    /// The file to start and the arguments ahead of the helper's own: the program itself, or, when it runs through
    /// the dotnet host, the host and the program's assembly.
    /// </summary>
    public static (string File, string[] Lead) Command(string processPath, string entryAssembly) =>
        Path.GetFileNameWithoutExtension(processPath) == "dotnet" ? (processPath, [entryAssembly]) : (processPath, []);

    /// <summary>
    /// Runs this program with <paramref name="args"/> and waits for it to end; what it writes to its error stream
    /// goes to <paramref name="warn"/> line by line. Its exit status, or null when it could not be started.
    /// </summary>
    public static int? Run(IEnumerable<string> args, Action<string> warn)
    {
        if (Environment.ProcessPath is not { } path || Assembly.GetEntryAssembly()?.Location is not { Length: > 0 } entry)
            return null;
        var (file, lead) = Command(path, entry);
        var start = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in lead.Concat(args)) start.ArgumentList.Add(arg);
        try
        {
            using var helper = new Process { StartInfo = start };
            helper.ErrorDataReceived += (_, line) => { if (!string.IsNullOrEmpty(line.Data)) warn(line.Data); };
            helper.OutputDataReceived += (_, _) => { };
            helper.Start();
            helper.BeginErrorReadLine();
            helper.BeginOutputReadLine();
            helper.WaitForExit();
            return helper.ExitCode;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
