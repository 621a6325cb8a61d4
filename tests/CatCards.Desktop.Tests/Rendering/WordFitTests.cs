using CatCards.Desktop.Rendering;
using CatCards.Engine.Hosting;
using CatCards.Engine.UI;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.Desktop.Tests.Rendering;

// Every line of both word tables in every box that shows it, laid out as the UI lays it out, with the UI's fonts.
public class WordFitTests
{
    static readonly Lazy<GlyphAdvances> Advances = new(() =>
    {
        var sources = SystemFont.UiFonts(_ => { });
        var codepoints = Wordbook.Lines(Language.English).Values.Concat(Wordbook.Lines(Language.Chinese).Values)
            .SelectMany(text => text.EnumerateRunes()).Select(r => r.Value);
        return GlyphAdvances.Load(sources, codepoints);
    });

    [Fact]
    public void The_ui_fonts_are_installed_and_have_every_character_of_both_tables()
    {
        var sources = SystemFont.UiFonts(_ => { });
        Assert.Contains(sources, s => s.File.Contains("Quicksand", StringComparison.Ordinal));
        Assert.Contains(sources, s => s.File.Contains("WenKai", StringComparison.Ordinal));
        var missing = Wordbook.Lines(Language.Chinese).Values.Concat(Wordbook.Lines(Language.English).Values)
            .SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Where(c => c > ' ' && !sources.Any(s => s.Covers(c)))
            .Distinct().Select(c => char.ConvertFromUtf32(c)).ToList();
        Assert.True(missing.Count == 0, "No UI font has: " + string.Join(" ", missing));
    }

    [Theory]
    [InlineData(SceneIndex.Menu, Language.English)]
    [InlineData(SceneIndex.Menu, Language.Chinese)]
    [InlineData(SceneIndex.AR, Language.English)]
    [InlineData(SceneIndex.AR, Language.Chinese)]
    public void Every_line_fits_the_box_that_shows_it(int scene, Language language)
    {
        var host = new HeadlessHost(AppScenes.Create(), new MemorySettingsStore()).Load(scene);
        var overflows = new List<string>();
        foreach (var text in host.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true)))
        {
            // Boxes that grow with their text: the card names' pills and the policy's paragraphs.
            if (text.Object.Parent?.GetComponent<PillFitsText>() != null || text.Object.Parent?.GetComponent<VerticalStack>() != null) continue;
            foreach (var line in LinesShownIn(text, language))
                if (Overflow(text, line) is { } why) overflows.Add($"{text.Object.Path}: \"{line}\" {why}");
        }
        Assert.True(overflows.Count == 0, "Overflowing texts:\n" + string.Join("\n", overflows));
    }

    // The lines a box shows: its own key's, or for the boxes whose words change with the play, every one they take.
    static IEnumerable<string> LinesShownIn(Text text, Language language)
    {
        if (text.Object.GetComponent<Wording>() is not { } wording) return [];
        string path = text.Object.Path;
        var breeds = Enumerable.Range(1, 8).Select(Wordbook.Breed).ToList();
        if (path.EndsWith("InfoImage/Name", StringComparison.Ordinal)) return breeds.Select(k => Wordbook.Get(language, k));
        if (path.Contains("InfoImage/Fact", StringComparison.Ordinal))
        {
            int line = path[^1] - '0';
            return Enumerable.Range(1, 8).Select(cat => Wordbook.Get(language, Wordbook.Fact(cat, line)));
        }
        if (path.EndsWith("NewCatPanel/Card/Text", StringComparison.Ordinal))
            return breeds.Select(k => string.Format(Wordbook.Get(language, "ar.new-cat"), Wordbook.Get(language, k)));
        if (path.EndsWith("PhotoSavedCard/Text", StringComparison.Ordinal) || wording.Key == "photo.saved")
            return [Wordbook.Get(language, "photo.saved"), Wordbook.Get(language, "photo.not-saved")];
        return wording.Key.Length == 0 ? [] : [Wordbook.Get(language, wording.Key)];
    }

    static string? Overflow(Text text, string line)
    {
        var (min, max) = text.Object.GetComponent<UiRect>()!.LocalRect;
        var box = max - min;
        var layout = new TextLayout();
        layout.Update(line, text.FontSize, box.X, text.Wrap, Advances.Value);
        // The glyphs of a line reach the font size; the spacing only parts the lines.
        float height = (layout.Lines.Count - 1) * text.FontSize * text.LineSpacing + text.FontSize;
        float widest = layout.Lines.Max(l => l.Width);
        // Half a unit of slack: the layout's sums of advances are not exact.
        if (widest > box.X + 0.5f) return $"is {widest:0} wide in {box.X:0}";
        if (height > box.Y + 0.5f) return $"takes {layout.Lines.Count} lines, {height:0} high in {box.Y:0}";
        return null;
    }
}
