/*
 * Checks a store of whole-number settings kept as JSON in settings.json: what it reads at opening,
 * what it writes, and what it reports when the disk refuses. Most tests prepare the file, open a
 * store on the folder, then compare its values, its log and the files left behind. Writes are
 * followed by Flush or Dispose before the file is read again, since those calls bring them to the
 * disk. The first class uses temporary folders, mostly with a fixed clock; the second mounts a
 * small disk that can be filled or made read-only.
 */
using CatCards.Desktop.Storage;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Tests.Storage;

public class FileSettingsStoreTests
{
    /// <summary>
    /// The store takes its time from a function, so a fixed moment makes the name of the set-aside
    /// file predictable: 2 January 2026, 03:04:05 becomes the ending 20260102-030405.
    /// </summary>
    static readonly DateTime Now = new(2026, 1, 2, 3, 4, 5);
    const string CorruptName = "settings.json.corrupt-20260102-030405";

    /// <summary>
    /// Each row holds a label for failure messages, the file's text (null for no file), the values
    /// that must be readable, and whether a copy must be set aside. A bad value costs only its own
    /// key: with model1 true and model2 5, model2 still reads 5. A cut-off file keeps the pairs
    /// completed before the cut.
    /// </summary>
    public static TheoryData<string, string?, Dictionary<string, int>, bool> Files => new()
    {
        { "missing file", null, new(), false },
        { "sound file", """{ "IsFirstPlay": 1, "model1": 3 }""", new() { ["IsFirstPlay"] = 1, ["model1"] = 3 }, false },
        { "empty file", "", new(), true },
        { "truncated file", """{ "IsFirstPlay": 1, "model1": 3, "mod""", new() { ["IsFirstPlay"] = 1, ["model1"] = 3 }, true },
        { "not JSON", "cats are great", new(), true },
        { "wrong types", """{ "IsFirstPlay": "yes", "model1": 2.5, "model2": [1], "model3": {"a": 1}, "model4": 4 }""", new() { ["model4"] = 4 }, true },
        { "numbers too big for an int", """{ "model1": 99999999999, "model2": -3000000000, "model3": 1e400, "model4": 7 }""", new() { ["model4"] = 7 }, true },
        { "an array", "[1, 2, 3]", new(), true },
        { "one bad key among good ones", """{ "IsFirstPlay": 1, "model1": true, "model2": 5 }""", new() { ["IsFirstPlay"] = 1, ["model2"] = 5 }, true },
        { "content after the object", """{ "model1": 1 } and more""", new() { ["model1"] = 1 }, true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_settings_file_gives_what_can_be_read_and_a_broken_one_is_kept_aside(string name, string? content, Dictionary<string, int> expected, bool corrupt)
    {
        using var folder = new TempFolder();
        if (content != null) File.WriteAllText(folder["settings.json"], content);
        var log = new RecordingLog();

        using var store = new FileSettingsStore(folder.Path, log, () => Now);

        foreach (var (key, value) in expected) Assert.Equal(value, store.GetInt(key));
        // No row contains model8, so this shows that an absent key reads as 0 whatever state the
        // file was in.
        Assert.Equal(0, store.GetInt("model8"));
        Assert.True(log.Warnings.Count() == (corrupt ? 1 : 0), $"{name}: {string.Join(" | ", log.Lines)}");
        Assert.Equal(corrupt, File.Exists(folder[CorruptName]));
        // Only the row without a file has null content, and it is not corrupt, so content is a
        // real string in the checks below.
        if (!corrupt) return;
        Assert.Equal(content, File.ReadAllText(folder[CorruptName]));
        Assert.Contains(CorruptName, log.Warnings.Single());
    }

    [Fact]
    public void A_damaged_file_with_readable_values_is_replaced_by_them_before_the_store_opens()
    {
        using var folder = new TempFolder();
        const string damaged = """{ "IsFirstPlay": 1, "model1": 3, "mod""";
        File.WriteAllText(folder["settings.json"], damaged);
        // The writer's thread is held, so only what the store wrote while opening is on the disk: what a kill
        // right after the start would leave.
        int opener = Environment.CurrentManagedThreadId;
        using var release = new ManualResetEventSlim();
        var held = new AtomicFile(_ =>
        {
            // The callback runs during the store's file writes. The opening thread must pass
            // freely, or the constructor could not finish its own replacement; other threads wait
            // for the release, and fail after 30 seconds rather than hang.
            if (Environment.CurrentManagedThreadId != opener) Assert.True(release.Wait(TimeSpan.FromSeconds(30)));
        });

        var store = new FileSettingsStore(folder.Path, new RecordingLog(), () => Now, held);
        var onDisk = new Dictionary<string, int>();
        // The bytes are parsed directly, because opening a second store could itself repair the
        // file and hide what the first one left. A null problem means the content was sound.
        var problem = SettingsFile.Read(File.ReadAllBytes(folder["settings.json"]), onDisk);
        // The gate opens before Dispose, so a write held on another thread can finish while the
        // store closes.
        release.Set();
        store.Dispose();

        Assert.Null(problem);
        Assert.Equal(new Dictionary<string, int> { ["IsFirstPlay"] = 1, ["model1"] = 3 }, onDisk);
        Assert.Equal(damaged, File.ReadAllText(folder[CorruptName]));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void After_any_start_a_flushed_write_is_in_the_file_and_leaves_no_temporary_file(string name, string? content, Dictionary<string, int> expected, bool corrupt)
    {
        using var folder = new TempFolder();
        if (content != null) File.WriteAllText(folder["settings.json"], content);
        using var store = new FileSettingsStore(folder.Path, new RecordingLog(), () => Now);

        // Since model8 is in no row, setting it cannot overwrite an expected value, and the loop
        // below can still check the salvaged ones.
        store.SetInt("model8", 8);
        store.Flush();

        var reopenedLog = new RecordingLog();
        // The first store is still open here, so the values seen must have come through Flush and
        // not through Dispose. An empty log also proves that the rewritten file is sound.
        using var reopened = new FileSettingsStore(folder.Path, reopenedLog);
        foreach (var (key, value) in expected) Assert.Equal(value, reopened.GetInt(key));
        Assert.Equal(8, reopened.GetInt("model8"));
        Assert.True(reopenedLog.Lines.Count == 0, $"{name}: {string.Join(" | ", reopenedLog.Lines)}");
        Assert.Equal(corrupt ? ["settings.json", CorruptName] : ["settings.json"], folder.Files());
    }

    [Fact]
    public void Values_set_up_to_a_clean_quit_are_all_in_the_file()
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path, new RecordingLog());

        store.SetInt("model1", 2);
        store.SetInt("model2", 6);
        // Setting model1 twice checks that the later value wins: 2, then 4, must be read back as
        // 4, with no Flush before Dispose.
        store.SetInt("model1", 4);
        store.Dispose();

        using var reopened = new FileSettingsStore(folder.Path, new RecordingLog());
        Assert.Equal(4, reopened.GetInt("model1"));
        Assert.Equal(6, reopened.GetInt("model2"));
        Assert.Equal(["settings.json"], folder.Files());
    }

    [Fact]
    public void A_file_broken_again_in_the_same_second_is_kept_under_another_name()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["settings.json"], "first");
        new FileSettingsStore(folder.Path, new RecordingLog(), () => Now).Dispose();
        File.WriteAllText(folder["settings.json"], "second");

        // Both stores see the same second, so the plain name is already taken by "first" and the
        // second copy must get "-2" instead of replacing it.
        new FileSettingsStore(folder.Path, new RecordingLog(), () => Now).Dispose();

        Assert.Equal("first", File.ReadAllText(folder[CorruptName]));
        Assert.Equal("second", File.ReadAllText(folder[CorruptName + "-2"]));
    }

    [Fact]
    public void Writes_that_cannot_reach_the_disk_are_one_warning_and_the_values_stay_for_the_run()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        using var store = new FileSettingsStore(folder.Path, log);
        // A folder where the file should be makes every replacement fail, whoever runs the test.
        Directory.CreateDirectory(folder["settings.json"]);

        // The folder was put in place after the store opened, so these are failures of writing,
        // not of opening. Two separate flushes fail, yet the log may hold one warning.
        store.SetInt("model1", 5);
        store.Flush();
        store.SetInt("model2", 6);
        store.Flush();

        Assert.Equal((5, 6), (store.GetInt("model1"), store.GetInt("model2")));
        Assert.Single(log.Warnings);
        Assert.Empty(folder.Files());
    }
}

// The edges of the disk: a full one and one that cannot be written at all.
public class FullAndReadOnlyDiskTests
{
    [Fact]
    public void A_write_that_fails_on_a_full_disk_is_told_once_and_tried_again_at_the_end()
    {
        using var disk = SmallDisk.Mount("2m");
        // Mount can give null, and the test then ends without checking anything.
        if (disk == null) return;
        var notices = new Notices();
        var store = new FileSettingsStore(disk.Path, new RecordingLog(), null, notices);
        // The disk is filled only after the store has opened, so the first failure comes from the
        // write of model1. The returned path is kept so that the space can be freed later.
        var filler = disk.Fill();

        store.SetInt("model1", 1);
        store.Flush();
        store.SetInt("model2", 2);
        store.Flush();

        Assert.False(store.Saved);
        Assert.Equal(["Your progress could not be saved: the disk is full."], notices.Told);
        // Freeing the space before Dispose lets its last attempt succeed, which carries both
        // values to the disk and turns Saved to true.
        File.Delete(filler);
        store.Dispose();
        Assert.True(store.Saved);
        using var reopened = new FileSettingsStore(disk.Path, new RecordingLog());
        Assert.Equal((1, 2), (reopened.GetInt("model1"), reopened.GetInt("model2")));
    }

    [Fact]
    public void A_write_that_never_reaches_the_disk_leaves_the_store_unsaved_at_the_end()
    {
        using var disk = SmallDisk.Mount("2m");
        if (disk == null) return;
        var store = new FileSettingsStore(disk.Path, new RecordingLog());
        // The filler stays in place, so the attempt made by Dispose fails as well and Saved must
        // remain false.
        disk.Fill();

        store.SetInt("model1", 1);
        store.Dispose();

        Assert.False(store.Saved);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_read_only_data_folder_gives_its_progress_says_once_it_will_not_be_kept_and_writes_nothing(bool withLock)
    {
        using var disk = SmallDisk.Mount("2m");
        if (disk == null) return;
        File.WriteAllText(disk["settings.json"], """{ "model1": 3 }""");
        // The lock file has to be made before the disk turns read-only. With and without it,
        // taking the lock must fail with an IOException or a type derived from it.
        if (withLock) File.WriteAllText(disk[DataFolderLock.FileName], "");
        disk.MakeReadOnly();

        var problem = Assert.ThrowsAny<IOException>(() => DataFolderLock.TryTake(disk.Path));
        var notices = new Notices();
        // The message of the failed lock is handed to the store as the reason why it cannot write,
        // so it gives the notice without a failed write of its own being needed.
        var store = new FileSettingsStore(disk.Path, new RecordingLog(), null, notices, problem.Message);
        store.SetInt("model2", 4);
        store.Dispose();

        // The values are read after Dispose: 3 came from the file and 4 lives only in memory, and
        // both must still be served.
        Assert.Equal((3, 4), (store.GetInt("model1"), store.GetInt("model2")));
        Assert.Equal(["Your progress will not be kept: the data folder cannot be written."], notices.Told);
        Assert.False(store.Saved);
        Assert.Equal("""{ "model1": 3 }""", File.ReadAllText(disk["settings.json"]));
    }
}
