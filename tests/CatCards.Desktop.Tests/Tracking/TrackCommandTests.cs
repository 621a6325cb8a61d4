using System.Text.Json;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

[Collection(DeckCollection.Name)]
public sealed class TrackCommandTests(DeckFixture deck) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("catcards-track-").FullName;

    [Fact]
    public void Json_lists_every_image_in_order_with_cards_and_errors()
    {
        string good = Path.Combine(dir, "good.png"), empty = Path.Combine(dir, "empty.png");
        string broken = Path.Combine(dir, "broken.jpg"), missing = Path.Combine(dir, "missing.png");
        var size = new Size(640, 480);
        var art = deck.ArtOf("C7");
        using (var frame = SyntheticFrames.WithCard(art, SyntheticFrames.Frontal(art, size, 240, 0), size, 3))
            Cv2.ImWrite(good, frame);
        File.WriteAllBytes(empty, []);
        File.WriteAllText(broken, "this is not a picture");
        var output = new StringWriter();
        var error = new StringWriter();

        int status = TrackCommand.Run([good, empty, broken, missing], true, output, error, deck.Tracker);

        Assert.Equal(1, status);
        var results = JsonDocument.Parse(output.ToString()).RootElement.EnumerateArray().ToArray();
        Assert.Equal([good, empty, broken, missing], results.Select(r => r.GetProperty("image").GetString()));
        var card = Assert.Single(results[0].GetProperty("cards").EnumerateArray());
        Assert.Equal("C7", card.GetProperty("id").GetString());
        Assert.Equal(4, card.GetProperty("corners").GetArrayLength());
        Assert.Equal(2, card.GetProperty("corners")[2].GetArrayLength());
        Assert.Equal(3, card.GetProperty("pose").GetProperty("rotation").GetArrayLength());
        Assert.Equal(3, card.GetProperty("pose").GetProperty("translation").GetArrayLength());
        Assert.Equal(JsonValueKind.Null, results[0].GetProperty("error").ValueKind);
        foreach (var failed in results[1..])
        {
            Assert.Empty(failed.GetProperty("cards").EnumerateArray());
            Assert.False(string.IsNullOrEmpty(failed.GetProperty("error").GetString()));
        }
        Assert.Contains("missing.png", error.ToString());
    }

    [Fact]
    public void All_good_images_exit_zero_and_print_readable_lines()
    {
        string blank = Path.Combine(dir, "blank.png");
        using (var frame = SyntheticFrames.Clutter(new Size(320, 240), 1))
            Cv2.ImWrite(blank, frame);
        var output = new StringWriter();

        int status = TrackCommand.Run([blank], false, output, new StringWriter(), deck.Tracker);

        Assert.Equal(0, status);
        Assert.Contains("blank.png: no card", output.ToString());
    }

    public void Dispose() => Directory.Delete(dir, true);
}
