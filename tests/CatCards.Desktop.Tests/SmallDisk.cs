using System.Diagnostics;

namespace CatCards.Desktop.Tests;

// A small memory file system of its own (tmpfs), for what only a real full or read-only disk shows. Mounting
// needs root: where the test runs without it, Mount gives null and the test has nothing to check.
sealed class SmallDisk : IDisposable
{
    readonly TempFolder mountPoint = new();

    SmallDisk() { }

    public string Path => mountPoint.Path;

    public string this[string relative] => mountPoint[relative];

    public static SmallDisk? Mount(string size)
    {
        var disk = new SmallDisk();
        if (Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", disk.Path)) return disk;
        disk.mountPoint.Dispose();
        return null;
    }

    // Fills the disk but for about <paramref name="leftBytes"/>, returning the filler to delete to make room again.
    public string Fill(long leftBytes = 0)
    {
        var filler = this["filler"];
        using var file = new FileStream(filler, FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (new DriveInfo(Path).AvailableFreeSpace > leftBytes) file.Write(block);
            file.Flush();
        }
        catch (IOException) { }
        return filler;
    }

    public void MakeReadOnly() => Assert.True(Run("mount", "-o", "remount,ro", Path), "the disk could not be made read-only");

    public void Dispose()
    {
        Run("umount", Path);
        mountPoint.Dispose();
    }

    static bool Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)));
        return process.ExitCode == 0;
    }
}
