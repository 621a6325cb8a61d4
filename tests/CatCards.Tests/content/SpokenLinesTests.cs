/*
 * Holds the list of spoken lines, the word tables, the voice recordings and the scenes to one
 * another. The first test goes from the list to the words and files of each language. The second
 * loads the menu and AR scenes, gathers what their speakers can read and compares that with the
 * list in both directions, so a line missing from the list fails, and so does a listed line that
 * nothing reads.
 */
using CatCards.AR;
using CatCards.Content;
using CatCards.Engine.Hosting;
using CatCards.Menu;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Tests.Menu;
using CatCards.Words;

namespace CatCards.Tests.Content;

/// <summary>Every line the app reads aloud is in both word tables and has its recording in both languages.</summary>
[Collection(AppStatics.Name)]
public class SpokenLinesTests
{
    static readonly string Voice = Path.Combine(AppSource.Folder, "StreamingAssets", "Voice");

    [Theory]
    [InlineData(Language.English, "en")]
    [InlineData(Language.Chinese, "zh")]
    public void Every_spoken_line_has_its_words_and_its_recording(Language language, string folder)
    {
        var lines = Wordbook.Lines(language);
        Assert.Equal([], SpokenLines.All.Where(key => !lines.ContainsKey(key)));
        // A missing file and an empty one both fail the pattern, and the keys left over show up in
        // the failure message.
        Assert.Equal([], SpokenLines.All.Where(key => new FileInfo(Path.Combine(Voice, folder, key + ".ogg")) is not { Exists: true, Length: > 0 }));
        Assert.Equal(SpokenLines.All.Count, SpokenLines.All.Distinct().Count());
    }

    [Fact]
    public void Every_speaker_button_and_every_found_cat_reads_only_spoken_lines()
    {
        var read = new List<string>();
        foreach (int scene in new[] { AppScenes.Menu, AppScenes.AR })
        {
            // The controller is static, so the one from the scene before would otherwise still be
            // found here.
            GameController.instance = null;
            var host = new HeadlessHost(AppScenes.Create()).Load(scene);
            foreach (var root in host.Scene.Roots)
            {
                foreach (var button in root.GetComponentsInChildren<SpeakButton>(includeInactive: true))
                {
                    // The info card reads whichever cat the viewer shows.
                    for (int cat = 1; cat <= 8; cat++)
                    {
                        if (GameController.instance is { } controller) controller.showModel = cat;
                        read.AddRange(button.lines());
                    }
                }
                foreach (var name in root.GetComponentsInChildren<SaysItsName>(includeInactive: true)) read.AddRange(name.name);
            }
        }
        // Compared first by itself because it names just the lines missing from the list; the
        // comparison below also finds listed lines that go unread.
        Assert.Empty(read.Distinct().Except(SpokenLines.All));
        // Each card's label, each cat's name and facts, and the three cards of words.
        Assert.Equal(SpokenLines.All.Order(), read.Distinct().Order());
    }
}
