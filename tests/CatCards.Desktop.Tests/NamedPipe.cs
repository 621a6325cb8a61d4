using System.Diagnostics;

namespace CatCards.Desktop.Tests;

// Makes a named pipe: reading one that no writer opens waits for ever, which is what the app must never do.
static class NamedPipe
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        Assert.True(mkfifo.WaitForExit(TimeSpan.FromSeconds(30)) && mkfifo.ExitCode == 0, $"mkfifo {path} failed");
    }
}
