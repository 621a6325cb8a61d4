/*
 * Checks how photos are saved into album folders: naming, cleaning of names, JPEG encoding, and
 * what remains after a failure. Store writes ready bytes and returns the path, while SaveAsync
 * encodes a bitmap first and gives null when the photo cannot be written. An AtomicFile passed to
 * the saver lets a test stop a write at a chosen step or turn hard links off. Each test has its
 * own temporary pictures folder, so a name is taken only if that test took it.
 */
using CatCards.Desktop.Storage;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Storage;

public class GallerySaverTests
{
    /// <summary>
    /// Store writes the bytes it is given without decoding them, so tests about names need no real
    /// picture.
    /// </summary>
    static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xD9];

    [Fact]
    public void A_taken_name_gets_a_number_before_the_ending_and_no_photo_is_replaced()
    {
        using var pictures = new TempFolder();
        var saver = new GallerySaver(pictures.Path, new RecordingLog());

        // ToList runs the three saves once and in order. A lazy sequence would save again each
        // time the paths are enumerated.
        var paths = Enumerable.Range(1, 3).Select(i => saver.Store(new byte[] { (byte)i }, "Camera", "image51437.jpg")).ToList();

        // This list is in name order, not in saving order: a space sorts before a full stop, so
        // "image51437 (2).jpg" comes before "image51437.jpg".
        Assert.Equal(["image51437 (2).jpg", "image51437 (3).jpg", "image51437.jpg"], pictures.Files("Camera"));
        Assert.Equal([pictures["Camera/image51437.jpg"], pictures["Camera/image51437 (2).jpg"], pictures["Camera/image51437 (3).jpg"]], paths);
        for (int i = 0; i < 3; i++) Assert.Equal([(byte)(i + 1)], File.ReadAllBytes(paths[i]));
    }

    /// <summary>
    /// Rows give album, name and expected path. Separators, colons and control characters become
    /// underscores and leading dots are dropped: "../../etc" turns into ".._.._etc" and then
    /// "_.._etc". An album with nothing left puts the photo in the pictures folder itself, and a
    /// name with nothing left becomes "image".
    /// </summary>
    public static TheoryData<string, string, string> Names => new()
    {
        { "Camera", "photo", "Camera/photo.jpg" },
        { "Camera", "photo.JPEG", "Camera/photo.jpg" },
        { "../../etc", "../passwd.jpg", "_.._etc/_passwd.jpg" },
        { "/abs/olute", "a/b\\c.jpg", "_abs_olute/a_b_c.jpg" },
        { "..", "..", "image.jpg" },
        { "", "", "image.jpg" },
        { "Al:bum", ".hidden\u0000\u0007.jpg", "Al_bum/hidden__.jpg" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Album_and_file_names_are_cleaned_so_the_photo_stays_in_the_pictures_folder(string album, string name, string expected)
    {
        using var pictures = new TempFolder();
        var saver = new GallerySaver(pictures.Path, new RecordingLog());

        var path = saver.Store(Jpeg, album, name);

        Assert.Equal(pictures[expected], path);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public async Task A_saved_picture_is_a_full_quality_jpeg_of_the_picture_as_it_was_when_handed_over()
    {
        using var pictures = new TempFolder();
        var saver = new GallerySaver(pictures.Path, new RecordingLog());
        var picture = new Bitmap(64, 48);
        for (int i = 0; i < picture.Pixels.Length; i += 4) (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]) = (200, 120, 40, 255);

        var saving = saver.SaveAsync(picture, "Camera", "image1.jpg");
        // The pixels are cleared before the save is awaited, so SaveAsync must have taken its copy
        // by the time it returned; reading them later could give black areas.
        Array.Clear(picture.Pixels);
        var path = await saving;

        Assert.Equal(pictures["Camera/image1.jpg"], path);
        using var decoded = Cv2.ImDecode(File.ReadAllBytes(path!), ImreadModes.Color);
        Assert.Equal((64, 48), (decoded.Width, decoded.Height));
        // OpenCV decodes to blue, green, red, so Item2 is the red value 200 that was written first
        // in each pixel. JPEG is lossy, hence the margin of 2 on either side.
        var bgr = decoded.At<Vec3b>(20, 30);
        Assert.InRange(bgr.Item2, 198, 202);
        Assert.InRange(bgr.Item1, 118, 122);
        Assert.InRange(bgr.Item0, 38, 42);
        Assert.Equal(["image1.jpg"], pictures.Files("Camera"));
    }

    [Fact]
    public async Task Savers_racing_for_one_name_each_get_their_own_file()
    {
        using var pictures = new TempFolder();
        var saver = new GallerySaver(pictures.Path, new RecordingLog());
        var picture = new Bitmap(32, 32);

        // Looking for a free name and then writing to it would let two savers choose the same one,
        // so taking the name has to be a single step that fails if it exists.
        var paths = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => saver.SaveAsync(picture, "Camera", "same.jpg")));

        Assert.Equal(8, paths.Distinct().Count());
        Assert.Equal(8, pictures.Files("Camera").Length);
    }

    /// <summary>
    /// Thrown from the write callback to stand for the process dying at that step. The temporary
    /// file stays behind after it, which the clean-up test relies on.
    /// </summary>
    sealed class Killed : Exception;

    [Theory]
    [InlineData(nameof(WriteStep.TempCreated), false)]
    [InlineData(nameof(WriteStep.TempWritten), false)]
    [InlineData(nameof(WriteStep.Published), true)]
    public void A_kill_while_saving_leaves_no_photo_or_the_whole_photo_never_a_partial_one(string step, bool saved)
    {
        using var pictures = new TempFolder();
        var at = Enum.Parse<WriteStep>(step);
        var saver = new GallerySaver(pictures.Path, new RecordingLog(), new AtomicFile(s => { if (s == at) throw new Killed(); }));
        // The byte values wrap at 256, and the length of 5000 lets the comparison notice a photo
        // that was cut short.
        var photo = Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray();

        Assert.Throws<Killed>(() => saver.Store(photo, "Camera", "image1.jpg"));

        // Leftover temporary files end in .tmp, so this pattern finds only photos under their
        // final names.
        var visible = Directory.GetFiles(pictures["Camera"], "*.jpg");
        if (!saved) Assert.Empty(visible);
        else Assert.Equal(photo, File.ReadAllBytes(Assert.Single(visible)));
    }

    [Fact]
    public void What_a_killed_save_left_is_removed_at_a_later_save_once_it_is_old_but_a_save_under_way_is_left_alone()
    {
        using var pictures = new TempFolder();
        var killing = new GallerySaver(pictures.Path, new RecordingLog(), new AtomicFile(s => { if (s == WriteStep.TempWritten) throw new Killed(); }));
        Assert.Throws<Killed>(() => killing.Store(Jpeg, "Camera", "old.jpg"));
        Assert.Throws<Killed>(() => killing.Store(Jpeg, "Camera", "fresh.jpg"));
        var old = Directory.GetFiles(pictures["Camera"], ".old.jpg.*.tmp").Single();
        // Age is judged by the last write time. Setting one leftover back an hour makes it old,
        // while the other keeps the present time and looks like a save still under way.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));

        new GallerySaver(pictures.Path, new RecordingLog()).Store(Jpeg, "Camera", "image1.jpg");

        Assert.False(File.Exists(old));
        Assert.Single(Directory.GetFiles(pictures["Camera"], ".fresh.jpg.*.tmp"));
        Assert.Equal(["image1.jpg"], Directory.GetFiles(pictures["Camera"], "*.jpg").Select(Path.GetFileName));
    }

    /// <summary>
    /// The letters take 3, 1 and 4 bytes in UTF-8, so 300 of them make 900, 300 and 1200 bytes,
    /// each more than the 255 allowed.
    /// </summary>
    [Theory]
    [InlineData("猫")]
    [InlineData("a")]
    [InlineData("🐈")]
    public void A_long_name_is_cut_to_whole_characters_within_the_bytes_a_file_name_may_have(string letter)
    {
        using var pictures = new TempFolder();
        var saver = new GallerySaver(pictures.Path, new RecordingLog());
        var name = string.Concat(Enumerable.Repeat(letter, 300)) + ".jpg";

        var first = saver.Store(Jpeg, "Camera", name);
        var second = saver.Store(Jpeg, "Camera", name);

        foreach (var path in (string[])[first, second])
        {
            var fileName = Path.GetFileName(path);
            // The number and the ending count towards the 255 bytes too, so the second name must
            // leave room for " (2)". The lower bound catches a name cut far shorter than needed.
            Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(fileName), 100, 255);
            Assert.StartsWith(letter + letter, fileName);
            // This replacement character would appear if the cut fell inside a character, such as
            // between the two UTF-16 halves of the cat emoji.
            Assert.DoesNotContain('\uFFFD', fileName);
        }
        Assert.EndsWith(" (2).jpg", second);
    }

    [Fact]
    public async Task A_photo_that_cannot_be_written_is_a_warning_and_gives_null()
    {
        using var pictures = new TempFolder();
        // A regular file under the album's name makes it impossible to create the folder, whatever
        // rights the test runs with.
        File.WriteAllText(pictures["Camera"], "a file where the album should be");
        var log = new RecordingLog();

        var path = await new GallerySaver(pictures.Path, log).SaveAsync(new Bitmap(8, 8), "Camera", "image1.jpg");

        Assert.Null(path);
        Assert.Single(log.Warnings);
    }
}

// A FAT or exFAT stick has no hard links: photos are named with a rename that refuses a taken name.
public class GalleryWithoutLinksTests
{
    [Fact]
    public async Task On_a_file_system_without_hard_links_every_photo_is_saved_under_its_own_name()
    {
        using var pictures = new TempFolder();
        var saver = new GallerySaver(pictures.Path, new RecordingLog(), new AtomicFile(links: false));

        // Store is synchronous, so Task.Run is what makes the saves overlap. Each photo holds its
        // own number, which shows later that none was lost or replaced.
        var paths = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Task.Run(() => saver.Store([(byte)i], "Camera", "same.jpg"))));

        Assert.Equal(6, paths.Distinct().Count());
        Assert.Equal(6, pictures.Files("Camera").Length);
        // Which saver gets which name depends on timing, so the contents are sorted before they
        // are compared.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => (byte)i).Order(), paths.Select(p => File.ReadAllBytes(p).Single()).Order());
        Assert.Empty(Directory.GetFiles(pictures["Camera"], ".*"));
    }

    [Fact]
    public async Task A_photo_that_cannot_be_saved_is_told_to_the_user()
    {
        using var pictures = new TempFolder();
        File.WriteAllText(pictures["Camera"], "a file where the album should be");
        var notices = new Notices();

        await new GallerySaver(pictures.Path, new RecordingLog(), notices).SaveAsync(new Bitmap(8, 8), "Camera", "image1.jpg");

        // Only the beginning is compared, because the rest of the message depends on the cause of
        // the failure.
        Assert.StartsWith("The photo could not be saved: ", Assert.Single(notices.Told));
    }
}
