/*
 * Checks how settings reach the disk through FileSettingsStore and the AtomicFile beneath it.
 * AtomicFile calls a hook at each step of a write, and the tests use it to throw, as a kill would,
 * or to hold the write up. They then read the folder, or open a second store on it, to see what
 * survived.
 */
using CatCards.Desktop.Storage;
using CatCards.Engine.Hosting;

namespace CatCards.Desktop.Tests.Storage;

// The settings file is replaced, never rewritten in place, and a kill at any point of a write leaves a whole file.
public class AtomicWriteTests
{
    const string Old = """{ "model1": 1 }""";

    /// <summary>
    /// A type of its own, so Assert.Throws cannot be satisfied by a real failure of the write.
    /// </summary>
    sealed class Killed : Exception;

    [Fact]
    public void A_reader_that_opened_the_file_before_a_write_still_reads_the_old_whole_file()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["settings.json"], Old);
        using var store = new FileSettingsStore(folder.Path, new RecordingLog());
        // Opened before the write but read only after it, so a rewrite in place would show through
        // this handle.
        using var reader = new StreamReader(folder["settings.json"]);

        store.SetInt("model2", 2);
        store.Flush();

        Assert.Equal(Old, reader.ReadToEnd());
        Assert.Contains("\"model2\": 2", File.ReadAllText(folder["settings.json"]));
    }

    [Theory]
    [InlineData(nameof(WriteStep.TempCreated), false)]
    [InlineData(nameof(WriteStep.TempWritten), false)]
    [InlineData(nameof(WriteStep.Published), true)]
    public void A_kill_during_a_write_leaves_the_old_or_the_new_file_and_the_next_start_removes_the_leftover(string step, bool newFile)
    {
        var at = Enum.Parse<WriteStep>(step);
        using var folder = new TempFolder();
        File.WriteAllText(folder["settings.json"], Old);
        var killing = new AtomicFile(step => { if (step == at) throw new Killed(); });

        Assert.Throws<Killed>(() => killing.Replace(folder["settings.json"], """{ "model1": 1, "model2": 2 }"""u8));

        // Before publishing, the old file and the temporary one lie side by side; afterwards only
        // the new file remains.
        Assert.Equal(newFile ? 1 : 2, Directory.GetFileSystemEntries(folder.Path).Length);
        var log = new RecordingLog();
        using var restarted = new FileSettingsStore(folder.Path, log);
        // The old file has no model2, so it reads as 0.
        Assert.Equal((1, newFile ? 2 : 0), (restarted.GetInt("model1"), restarted.GetInt("model2")));
        Assert.Empty(log.Lines);
        Assert.Equal(["settings.json"], folder.Files());
    }

    [Fact]
    public void Writes_waiting_behind_a_slow_disk_are_coalesced_and_all_reach_the_file_by_a_clean_quit()
    {
        using var folder = new TempFolder();
        using var firstWriteBegun = new ManualResetEventSlim();
        using var diskFree = new ManualResetEventSlim();
        int writes = 0;
        var slow = new AtomicFile(step =>
        {
            // Each write passes this step once, so counting here counts writes.
            if (step != WriteStep.TempCreated) return;
            Interlocked.Increment(ref writes);
            firstWriteBegun.Set();
            Assert.True(diskFree.Wait(TimeSpan.FromSeconds(30)));
        });
        var store = new FileSettingsStore(folder.Path, new RecordingLog(), null, slow);

        store.SetInt("model1", 1);
        Assert.True(firstWriteBegun.Wait(TimeSpan.FromSeconds(30)));
        // These seven changes arrive while the first write is held, so SetInt must return without
        // waiting for the disk.
        for (int i = 2; i <= 8; i++) store.SetInt($"model{i}", i);
        // The disk is freed before Dispose, which has to see the waiting changes written.
        diskFree.Set();
        store.Dispose();

        // One write for model1 and one for the seven that waited.
        Assert.Equal(2, writes);
        using var reopened = new FileSettingsStore(folder.Path, new RecordingLog());
        for (int i = 1; i <= 8; i++) Assert.Equal(i, reopened.GetInt($"model{i}"));
    }
}
