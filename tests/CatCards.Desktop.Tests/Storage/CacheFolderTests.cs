/*
 * Checks that CacheFolder refuses unfit files without hanging, replaces them whole, and gives way
 * when the disk runs low. Read takes a name, a header size and a function that works out the whole
 * file's length from the header; it returns the bytes, null when there is nothing usable, or
 * throws InvalidDataException. Write reports trouble through the warning callback instead of
 * throwing. The disk test needs a small mounted disk and passes without checking anything where
 * none can be mounted.
 */
using CatCards.Desktop.Storage;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Hosting;

namespace CatCards.Desktop.Tests.Storage;

// Cache files are read as carefully as the settings and never take the progress's room.
public class CacheFolderTests
{
    // A tiny format of its own: the first four bytes give the whole file's length.
    static long LengthOf(byte[] header) => BitConverter.ToInt32(header);

    /// <summary>
    /// The length includes the four header bytes, so it must be at least 4: Sound(100) is the
    /// number 100 and 96 zeros.
    /// </summary>
    static byte[] Sound(int length) => [.. BitConverter.GetBytes(length), .. new byte[length - 4]];

    static readonly string[] Unfit = ["named pipe", "link to /dev/zero", "link to a pipe", "sparse 1.9 GB file", "cut file", "folder", "header only"];

    public static TheoryData<string> Unfits => [.. Unfit];

    static void Plant(TempFolder folder, string kind, string path)
    {
        switch (kind)
        {
            case "named pipe": NamedPipe.Make(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to a pipe":
                NamedPipe.Make(folder["pipe"]);
                File.CreateSymbolicLink(path, folder["pipe"]);
                break;
            case "sparse 1.9 GB file":
                using (var file = new FileStream(path, FileMode.CreateNew))
                {
                    // 1900 << 20 is 1,992,294,400, which still fits an int, so header and size
                    // agree and the file can be refused only for being too big. SetLength extends
                    // it without writing the data out.
                    file.Write(BitConverter.GetBytes(1900 << 20));
                    file.SetLength(1900L << 20);
                }
                break;
            // The header promises 100 bytes but only 60 are there.
            case "cut file": File.WriteAllBytes(path, Sound(100)[..60]); break;
            case "folder": Directory.CreateDirectory(path); break;
            // "header only" lands here: four bytes that claim a gigabyte, which must not be taken
            // at their word.
            default: File.WriteAllBytes(path, BitConverter.GetBytes(1 << 30)); break;
        }
    }

    [Theory]
    [MemberData(nameof(Unfits))]
    public async Task An_unfit_cache_file_is_refused_at_once_and_a_rebuilt_one_replaces_it_without_following_a_link(string kind)
    {
        using var folder = new TempFolder();
        Plant(folder, kind, folder["a.bin"]);
        var warnings = new List<string>();
        var cache = new CacheFolder(folder.Path, warnings.Add);

        // A read that hangs fails the test with a time-out.
        var reading = Task.Run(() => cache.Read("a.bin", 4, LengthOf)).WaitAsync(TimeSpan.FromSeconds(20));
        // A time-out raises a different exception, so a hanging read cannot pass for a refusal.
        await Assert.ThrowsAsync<InvalidDataException>(() => reading);

        cache.Write("a.bin", Sound(100));
        // A file cannot take a folder's place, so the write warns and must leave no temporary file
        // beside it.
        if (kind == "folder")
        {
            Assert.Contains("Could not write", Assert.Single(warnings));
            Assert.Single(Directory.GetFileSystemEntries(folder.Path));
            return;
        }
        Assert.Empty(warnings);
        Assert.Equal(Sound(100), cache.Read("a.bin", 4, LengthOf));
        // The link itself was replaced; writing through it would have left a LinkTarget here.
        Assert.Null(new FileInfo(folder["a.bin"]).LinkTarget);
    }

    [Fact]
    public void A_missing_file_and_one_of_an_older_format_read_as_none()
    {
        using var folder = new TempFolder();
        var cache = new CacheFolder(folder.Path, _ => { });
        File.WriteAllBytes(folder["old.bin"], Sound(10));

        Assert.Null(cache.Read("none.bin", 4, LengthOf));
        // A length of 0 from the header function marks a format no longer read, which gives null
        // rather than an exception.
        Assert.Null(cache.Read("old.bin", 4, _ => 0));
    }

    [Fact]
    public async Task The_trackers_check_for_its_cache_does_not_wait_on_a_pipe()
    {
        using var folder = new TempFolder();
        NamedPipe.Make(folder["C1.features"]);

        // Opening a pipe that has no writer blocks, so the check must not simply open whatever
        // bears the name.
        Assert.False(await Task.Run(() => FeatureCache.Holds(folder.Path, "C1")).WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void A_write_that_would_leave_the_disk_short_of_room_for_the_progress_is_skipped_for_the_rest_of_the_run()
    {
        using var disk = SmallDisk.Mount("8m");
        if (disk == null) return;
        var warnings = new List<string>();
        var cache = new CacheFolder(disk["cache"], warnings.Add);
        cache.Write("first.bin", Sound(1 << 20));
        // This leaves half a megabyte above the reserve, so the next write of one megabyte would
        // eat into it.
        disk.Fill(CacheFolder.RoomToSpare + (1 << 19));

        cache.Write("second.bin", Sound(1 << 20));
        // Sixteen bytes would fit, but the first refusal has already stopped writing, and without
        // a second warning.
        cache.Write("third.bin", Sound(16));

        Assert.Equal(["first.bin"], Directory.GetFiles(disk["cache"]).Select(Path.GetFileName));
        Assert.Contains("nearly full", Assert.Single(warnings));
        // The settings share the full disk, and the reserve is what lets them still be saved.
        using var store = new FileSettingsStore(disk.Path, new RecordingLog());
        store.SetInt("model1", 1);
        store.Flush();
        Assert.True(store.Saved);
    }

    [Fact]
    public void Temporary_files_that_cut_writes_left_are_cleared_when_the_cache_opens_and_a_fresh_one_is_left_alone()
    {
        using var folder = new TempFolder();
        foreach (var name in (string[])["a.mesh.17.tmp", "C1.features.tmp", ".b.mesh.0123abcd.tmp"])
        {
            File.WriteAllText(folder[name], "x");
            // An hour's age marks these as leftovers; the fresh file below could belong to a write
            // still under way.
            File.SetLastWriteTimeUtc(folder[name], DateTime.UtcNow.AddHours(-1));
        }
        File.WriteAllText(folder[".c.mesh.fresh.tmp"], "x");
        File.WriteAllText(folder["kept.mesh"], "x");

        // Opening the folder does the clearing, so the instance itself is not needed.
        _ = new CacheFolder(folder.Path, _ => { });

        Assert.Equal([".c.mesh.fresh.tmp", "kept.mesh"], folder.Files());
    }
}
