/*
 * Checks the cards, lessons, track and features verbs by what they leave outside themselves: exit
 * status, printed text and files on disk. Tests using CatCardsProgram.Run start the program with a
 * TempFolder as its working place, so relative arguments such as table.png are found there and the
 * tracker's cache lands under its home folder. The others call CardsCommand.Run or
 * LessonsCommand.Run inside the test process, with absolute paths and StringWriters for the two
 * outputs. The statuses expected are 0 for done, 1 for a missing picture or an output that could
 * not be written, and 2 for wrong usage.
 */
using System.Text;
using System.Text.Json;
using CatCards.Commands;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Hosting;

// The command-line verbs for printing the cards and for running the tracker on pictures, as processes.
public class SubcommandTests
{
    [Fact]
    public void Cards_list_names_every_card_with_its_content_path_and_cat()
    {
        using var work = new TempFolder();
        var (code, output) = CatCardsProgram.Run(work, window: false, "cards", "--list");
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(26, lines.Length);
        // Fields are separated by tabs, and a card without a cat, such as V below, has a dash in
        // the last field rather than an empty one.
        Assert.Equal("C1\tBritish Blue\tTrackerRoot/C1\t1", lines[0]);
        Assert.Contains("V\tLessons\tTrackerRoot/V\t-", lines);
    }

    [Fact]
    public void Cards_written_out_are_found_again_by_track_and_a_missing_picture_is_reported_with_status_1()
    {
        using var work = new TempFolder();
        var (written, output) = CatCardsProgram.Run(work, window: false, "cards", "--out", "cards");
        Assert.True(written == 0, output);
        Assert.True(File.Exists(work["cards/C1.png"]));
        Assert.Contains(work.Files("cards"), f => Path.GetFileName(f).StartsWith("sheet-a4"));

        // The printed card lying on a plain table, 300 px wide in a 640 x 480 picture.
        using var art = Cv2.ImRead(work["cards/C1.png"]);
        using var frame = new Mat(480, 640, MatType.CV_8UC3, new Scalar(90, 120, 150));
        using var small = art.Resize(new Size(220, 307));
        // The Mat over the Rect is a view of the frame's own pixels, so the copy lands in the
        // frame. The Rect must keep the size of the resized card: with another size CopyTo would
        // allocate a new image and leave the table empty.
        small.CopyTo(new Mat(frame, new Rect(210, 90, 220, 307)));
        Cv2.ImWrite(work["table.png"], frame);

        // One good and one missing picture in the same run: the missing one turns the status to 1
        // but must not stop the good one from being reported.
        var (code, json) = CatCardsProgram.Run(work, window: false, "track", "--json", "table.png", "missing.png");
        Assert.Equal(1, code);
        // The array comes first; the image library may add its own bracketed notes on standard error after it.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json[json.IndexOf('[')..]));
        // ParseValue stops at the end of the first JSON value, so text after the array does no
        // harm; parsing the whole string would fail on it.
        using var doc = JsonDocument.ParseValue(ref reader);
        var results = doc.RootElement;
        Assert.Equal("table.png", results[0].GetProperty("image").GetString());
        var card = Assert.Single(results[0].GetProperty("cards").EnumerateArray());
        Assert.Equal("C1", card.GetProperty("id").GetString());
        var topLeft = card.GetProperty("corners")[0];
        // The card was laid with its top left corner at (210, 90), so the tracker may be off by 2
        // pixels each way.
        Assert.InRange(topLeft[0].GetDouble(), 208, 212);
        Assert.InRange(topLeft[1].GetDouble(), 88, 92);
        Assert.Equal(JsonValueKind.Null, results[0].GetProperty("error").ValueKind);
        Assert.NotEqual(JsonValueKind.Null, results[1].GetProperty("error").ValueKind);
        // A picture that could not be read still has a cards array, an empty one, so a reader of
        // the JSON can loop over it without a null check.
        Assert.Empty(results[1].GetProperty("cards").EnumerateArray());
    }

    [Fact]
    public void Features_fills_the_trackers_cache_where_files_are_missing_or_damaged_and_leaves_good_ones()
    {
        using var work = new TempFolder();
        var (code, output) = CatCardsProgram.Run(work, window: false, "features");
        Assert.True(code == 0, output);
        var cache = work["home/tracker-cache"];
        var files = work.Files("home/tracker-cache").Where(f => f.EndsWith(".features")).ToList();
        Assert.Equal(26, files.Count);

        // Taken between the two runs: if the second run wrote B.features again, even with the same
        // content, the time compared at the end would differ.
        var kept = File.GetLastWriteTimeUtc(Path.Combine(cache, "B.features"));
        File.Delete(Path.Combine(cache, "C1.features"));
        // Three bytes stand for a damaged file, against the missing C1 above. The length checks
        // below ask for more than 1000 bytes, which this file passes only if it was built again.
        File.WriteAllBytes(Path.Combine(cache, "T2.features"), [1, 2, 3]);
        (code, output) = CatCardsProgram.Run(work, window: false, "features");
        Assert.True(code == 0, output);
        Assert.Contains("T2.features", output);
        Assert.True(new FileInfo(Path.Combine(cache, "C1.features")).Length > 1000);
        Assert.True(new FileInfo(Path.Combine(cache, "T2.features")).Length > 1000);
        Assert.Equal(kept, File.GetLastWriteTimeUtc(Path.Combine(cache, "B.features")));
    }

    [Fact]
    public void Features_that_cannot_write_the_cache_says_so_and_exits_1()
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        // A plain file at the folder's path makes every write beneath it fail, whatever rights the
        // user running the tests has.
        File.WriteAllText(work["home/tracker-cache"], "a file where the cache folder should be");

        var (code, output) = CatCardsProgram.Run(work, window: false, "features");

        Assert.True(code == 1, output);
        Assert.Contains("could not be filled", output);
    }

    [Theory]
    [InlineData("C1.png", false)]
    [InlineData("sheet-a4-3.png", false)]
    [InlineData("C1.png", true)]
    public void Cards_out_replaces_a_file_already_there_only_with_force(string existing, bool force)
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["cards"]);
        File.WriteAllText(work["cards/" + existing], "mine");
        var error = new StringWriter();

        // Called in-process, so the error text can be read apart from the normal output.
        int code = CardsCommand.Run(force ? ["--out", work["cards"], "--force"] : ["--out", work["cards"]], new StringWriter(), error);

        if (force)
        {
            Assert.Equal(0, code);
            Assert.NotEqual("mine", File.ReadAllText(work["cards/" + existing]));
            return;
        }
        Assert.Equal(1, code);
        Assert.Contains($"'{work["cards/" + existing]}' is already there", error.ToString());
        Assert.Contains("--force", error.ToString());
        // Nothing but the old file may be in the folder. A run that wrote C1.png and only then
        // stopped at an existing sheet-a4-3.png would fail here, so a clash has to be found before
        // any output is left behind.
        Assert.Equal([existing], work.Files("cards"));
        Assert.Equal("mine", File.ReadAllText(work["cards/" + existing]));
    }

    [Theory]
    [InlineData("cards", "C1.png", true)]
    [InlineData("cards", "C1.png", false)]
    [InlineData("lessons", "1/1.words", true)]
    [InlineData("lessons", "1/1.words", false)]
    public void An_output_is_never_written_through_a_link_and_replaces_one_only_with_force(string verb, string name, bool force)
    {
        using var work = new TempFolder();
        using var outside = new TempFolder();
        File.WriteAllText(outside["precious"], "keep me");
        // The lessons case puts its link one folder down, at out/1/1.words, so the parent folder
        // is made from the full name and not just from out.
        Directory.CreateDirectory(Path.GetDirectoryName(work["out/" + name])!);
        File.CreateSymbolicLink(work["out/" + name], outside["precious"]);
        var error = new StringWriter();
        string[] args = force ? ["--out", work["out"], "--force"] : ["--out", work["out"]];

        int code = verb == "cards" ? CardsCommand.Run(args, new StringWriter(), error) : LessonsCommand.Run(args, new StringWriter(), error);

        Assert.Equal("keep me", File.ReadAllText(outside["precious"]));
        // The link's target keeps its text, and no new file may appear beside it either, with
        // force or without.
        Assert.Equal(["precious"], outside.Files());
        Assert.Equal(force ? 0 : 1, code);
        // LinkTarget is null for an ordinary file. With force the link itself must have been
        // replaced by a real file; without force it must still be a link.
        Assert.Equal(!force, new FileInfo(work["out/" + name]).LinkTarget != null);
        if (!force) Assert.Contains("already there", error.ToString());
        // Holds for the refused run as well as the successful one: no temporary file may stay
        // behind in any subfolder.
        Assert.Empty(Directory.GetFiles(work["out"], "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void Lessons_out_replaces_a_file_already_there_only_with_force()
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["out/2"]);
        File.WriteAllText(work["out/2/3.say"], "mine");
        var error = new StringWriter();

        Assert.Equal(1, LessonsCommand.Run(["--out", work["out"]], new StringWriter(), error));
        Assert.Equal("mine", File.ReadAllText(work["out/2/3.say"]));
        // The refused run must not have added the other slides of lesson 2 beside the file that
        // stopped it.
        Assert.Equal(["3.say"], work.Files("out/2"));
        Assert.Contains($"'{work["out/2/3.say"]}' is already there", error.ToString());

        // Runs again over the same folder, so force alone makes the difference between status 1
        // and 0.
        Assert.Equal(0, LessonsCommand.Run(["--out", work["out"], "--force"], new StringWriter(), new StringWriter()));
        Assert.NotEqual("mine", File.ReadAllText(work["out/2/3.say"]));
    }

    [Theory]
    [InlineData(new[] { "--language", "zh", "--out" }, "2/2.words", "快追呀！")]
    [InlineData(new[] { "--out" }, "2/2.words", "Chase it!")]
    [InlineData(new[] { "--out" }, "5/1.say", "The vet is a doctor for animals.")]
    public void Lessons_out_writes_the_slides_words_in_the_language_asked_for(string[] before, string file, string words)
    {
        using var work = new TempFolder();

        // Each case's options end in --out, and the folder appended here becomes its value.
        // Without --language the words are expected in English.
        int code = LessonsCommand.Run([.. before, work["out"]], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        Assert.Equal(words, File.ReadAllText(work["out/" + file]));
    }

    [Theory]
    [InlineData("--language", "fr")]
    [InlineData("--language", "en", "--language", "zh")]
    [InlineData("--language")]
    [InlineData("--out", "a", "--out", "b")]
    public void Lessons_with_a_wrong_option_prints_its_usage_and_writes_nothing(params string[] args)
    {
        using var work = new TempFolder();
        var error = new StringWriter();

        // The case's options come before a valid --out, so a bare --language is followed by --out
        // where its value belongs, and the last case ends up with --out three times.
        int code = LessonsCommand.Run([.. args, "--out", work["out"]], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Contains("usage: catcards lessons", error.ToString());
        // The options must be judged before the output folder is created, or a mistyped command
        // would leave an empty folder.
        Assert.False(Directory.Exists(work["out"]));
    }
}
