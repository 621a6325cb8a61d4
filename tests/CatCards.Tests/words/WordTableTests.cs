/*
 * Checks the English and Chinese word tables against each other, then checks that the texts of the
 * menu and AR scenes come from them. The table tests read `Wordbook` directly. The scene tests
 * load a headless host, walk its `Text` components, hidden ones included, and use the `Wording`
 * beside a text to find its key. Faults are gathered into a list first, so one failed run names
 * them together.
 */
using System.Text.RegularExpressions;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.UI;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.Tests.Words;

public partial class WordTableTests
{
    static readonly Language[] Both = [Language.English, Language.Chinese];

    [Fact]
    public void Both_tables_have_every_key_with_a_text_and_the_same_blanks_to_fill()
    {
        var english = Wordbook.Lines(Language.English);
        var chinese = Wordbook.Lines(Language.Chinese);
        // Both sides are sorted, so the tables may list their keys in different orders.
        Assert.Equal(english.Keys.Order(), chinese.Keys.Order());
        foreach (var (key, text) in english)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"English '{key}' is empty");
            Assert.False(string.IsNullOrWhiteSpace(chinese[key]), $"Chinese '{key}' is empty");
            Assert.Equal(Blanks(text), Blanks(chinese[key]));
        }
    }

    [Fact]
    public void The_chinese_table_is_chinese_but_for_names_paths_and_the_button_that_leads_back_to_english()
    {
        // Latin letters are allowed in Chinese lines only as file names, folder names and the like.
        string[] latinAllowed = ["language.other", "photo.step3", "policy.privacy.3", "policy.privacy.4", "policy.privacy.5",
            "policy.privacy.9", "policy.privacy.11", "policy.agreement.7", "fact.4.2"];
        foreach (var (key, text) in Wordbook.Lines(Language.Chinese))
        {
            // Only two or more Latin letters in a row count, so a lone letter passes even without
            // an entry in the list.
            if (!latinAllowed.Contains(key)) Assert.False(Latin().IsMatch(text), $"Chinese '{key}' has Latin words: {text}");
            if (key != "language.other") Assert.True(Han().IsMatch(text), $"Chinese '{key}' has no Chinese: {text}");
        }
    }

    [Fact]
    public void A_missing_line_falls_back_to_english_and_then_to_its_key()
    {
        Assert.Equal("Got it!", Wordbook.Get(Language.English, "ok"));
        Assert.Equal("知道啦！", Wordbook.Get(Language.Chinese, "ok"));
        Assert.Equal("no.such.key", Wordbook.Get(Language.Chinese, "no.such.key"));
    }

    [Theory]
    [InlineData(SceneIndex.Menu)]
    [InlineData(SceneIndex.AR)]
    public void Every_text_of_a_scene_is_a_line_of_the_tables_or_a_figure(int scene)
    {
        var host = new HeadlessHost(AppScenes.Create(), new MemorySettingsStore()).Load(scene);
        var strays = new List<string>();
        foreach (var text in Texts(host.Scene))
        {
            if (text.Object.GetComponent<Wording>() is { } wording)
            {
                // An empty key passes here, as the text then has no line assigned to look up.
                if (wording.Key.Length > 0 && !Wordbook.Lines(Language.English).ContainsKey(wording.Key)) strays.Add($"{text.Object.Path}: key '{wording.Key}'");
            }
            else if (Latin().IsMatch(text.Value) || Han().IsMatch(text.Value)) strays.Add($"{text.Object.Path}: \"{text.Value}\"");
        }
        Assert.True(strays.Count == 0, "Texts not from the word tables:\n" + string.Join("\n", strays));
    }

    [Theory]
    [InlineData(SceneIndex.Menu)]
    [InlineData(SceneIndex.AR)]
    public void A_switch_of_language_rewrites_every_text_shown_and_hidden_ones_when_they_show(int scene)
    {
        // The test keeps the store it hands to the host, because writing the language there is how
        // it makes the switch.
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(AppScenes.Create(), store).Load(scene);
        host.Advance(0.1f);
        // The first round finds panels still hidden; they stay open afterwards, so the next two
        // rounds test rewriting of shown texts in both directions.
        foreach (var language in (Language[])[Language.Chinese, Language.English, Language.Chinese])
        {
            store.SetInt(Languages.Key, (int)language);
            // Shown texts get this one frame to change. The panels opened below get none before
            // the check, so they must take the new language on becoming active.
            host.Frame();
            // The hidden panels come into view one after another, as a child would open them.
            foreach (var text in Texts(host.Scene).ToList())
                for (var obj = text.Object; obj != null; obj = obj.Parent)
                    obj.SetActive(true);
            var wrong = Texts(host.Scene).Where(t => t.Object.GetComponent<Wording>() is { Key.Length: > 0 } w && t.Value != Expected(w, language))
                .Select(t => $"{t.Object.Path}: \"{t.Value}\"").ToList();
            Assert.True(wrong.Count == 0, $"Not in {language}:\n" + string.Join("\n", wrong));
        }
    }

    /// <summary>
    /// The argument is itself a key and is translated before it fills the blank. A line "Find {0}"
    /// with an argument whose line is "cat" gives "Find cat"; an argument missing from the tables
    /// goes in as it stands.
    /// </summary>
    static string Expected(Wording wording, Language language)
    {
        var line = Wordbook.Get(language, wording.Key);
        return wording.Argument.Length == 0 ? line : string.Format(line, Wordbook.Get(language, wording.Argument));
    }

    static IEnumerable<Text> Texts(Scene scene) => scene.Roots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true));

    /// <summary>
    /// Sorting lets a translation change the word order: "{1} of {0}" and "{0}, {1}" both give {0},
    /// {1}. A blank used twice is listed twice, so the number of uses must match too.
    /// </summary>
    static string[] Blanks(string text) => [.. Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order()];

    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex Latin();

    /// <summary>
    /// One ideograph is enough for a match. Chinese punctuation lies outside this block, so a line
    /// of nothing but "！" would not count as Chinese.
    /// </summary>
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Han();
}
