/*
 * Checks how trackers use the feature file that they keep for a card on disk. Each test builds a
 * tracker over one card and the temporary folder, changes the file, the art or the folder, and
 * builds again. The collected warnings then tell a reported problem from a quiet rebuild, and the
 * file's bytes or write time show whether it was written anew. xUnit makes a new instance for each
 * test, so folder, art and warnings start fresh.
 */
using CatCards.Commands;
using CatCards.Content;
using CatCards.Desktop.Cards;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

public sealed class FeatureCacheTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("catcards-cache-").FullName;
    readonly Mat art = CardArt.Render(PrintedDeck.Of(Deck.Find("C1")!));
    readonly List<string> warnings = [];

    [Fact]
    public void A_second_tracker_reads_the_cache_without_warnings()
    {
        Build().Dispose();
        var written = File.GetLastWriteTimeUtc(CacheFile);

        Build().Dispose();

        Assert.Empty(warnings);
        // An unchanged write time shows that the second tracker read the file and did not write it
        // again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(CacheFile));
    }

    public static TheoryData<string> Damages => new() { "truncated", "flipped byte", "garbage", "empty" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_cache_file_is_reported_and_rebuilt(string damage)
    {
        Build().Dispose();
        var bytes = File.ReadAllBytes(CacheFile);
        // Inverting a byte always changes it, so the flipped case differs from the good file in
        // exactly one place: index 100 of 300 bytes, for instance. The last arm is the empty file.
        File.WriteAllBytes(CacheFile, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "flipped byte" => [.. bytes.Select((b, i) => i == bytes.Length / 3 ? (byte)~b : b)],
            "garbage" => [.. Enumerable.Repeat((byte)0x5A, 300)],
            _ => [],
        });

        using var tracker = Build();

        Assert.Contains(warnings, w => w.Contains("damaged"));
        // The rebuilt file must match the first one byte for byte, so this also requires that the
        // same art gives the same file.
        Assert.Equal(bytes, File.ReadAllBytes(CacheFile));
        using var frame = FrontalFrame();
        Assert.Equal("C1", Assert.Single(tracker.Detect(frame)).Id);
    }

    [Fact]
    public void Changed_art_rebuilds_the_cache_quietly()
    {
        Build().Dispose();
        var before = File.ReadAllBytes(CacheFile);
        // Draws a filled disc into the shared art itself, so the next Build sees a changed card
        // under the same id.
        Cv2.Circle(art, new Point(300, 300), 80, Scalar.Red, -1);

        Build().Dispose();

        Assert.Empty(warnings);
        Assert.NotEqual(before, File.ReadAllBytes(CacheFile));
    }

    [Fact]
    public void A_file_of_the_older_format_is_not_held_and_is_rebuilt_quietly()
    {
        // What the previous format's writer left: its magic word, then a body the new reader cannot check.
        File.WriteAllBytes(CacheFile, [.. "CCF2"u8, .. Enumerable.Repeat((byte)0x5A, 300)]);
        Assert.False(FeatureCache.Holds(dir, "C1"));

        using var tracker = Build();

        Assert.Empty(warnings);
        Assert.True(FeatureCache.Holds(dir, "C1"));
        using var frame = FrontalFrame();
        Assert.Equal("C1", Assert.Single(tracker.Detect(frame)).Id);
    }

    [Fact]
    public void An_unwritable_cache_folder_is_reported_but_tracking_works()
    {
        string blocked = Path.Combine(dir, "file-not-folder");
        // A plain file stands where the cache folder should be, so nothing can be created beneath
        // that path.
        File.WriteAllText(blocked, "");

        using var tracker = new CardTracker([("C1", art)], blocked, warnings.Add);

        Assert.NotEmpty(warnings);
        using var frame = FrontalFrame();
        Assert.Single(tracker.Detect(frame));
    }

    string CacheFile => Path.Combine(dir, "C1.features");

    CardTracker Build() => new([("C1", art)], dir, warnings.Add);

    Mat FrontalFrame()
    {
        var size = new Size(640, 480);
        return SyntheticFrames.WithCard(art, SyntheticFrames.Frontal(art, size, 250, 0), size, 1);
    }

    public void Dispose()
    {
        art.Dispose();
        Directory.Delete(dir, true);
    }
}
