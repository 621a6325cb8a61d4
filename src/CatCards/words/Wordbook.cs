namespace CatCards.Words;

/// <summary>
/// Every line a child or parent sees, one table per language under the same stable keys. The keys name the voice
/// files too, so a key is never renamed for a change of wording.
/// </summary>
public static class Wordbook
{
    /// <summary>Every line of <paramref name="language"/>, key to text.</summary>
    public static IReadOnlyDictionary<string, string> Lines(Language language) =>
        language == Language.Chinese ? ChineseWords.Lines : EnglishWords.Lines;

    /// <summary>The text under <paramref name="key"/> in <paramref name="language"/>; English where the language lacks it, the key where both do.</summary>
    public static string Get(Language language, string key) =>
        Lines(language).TryGetValue(key, out var text) || EnglishWords.Lines.TryGetValue(key, out text) ? text : key;

    /// <summary>The English text under <paramref name="key"/>.</summary>
    public static string English(string key) => Get(Language.English, key);

    /// <summary>The key of cat <paramref name="cat"/>'s breed name (1 … 8).</summary>
    public static string Breed(int cat) => "breed." + cat;

    /// <summary>The key of line <paramref name="line"/> (1 … 4) of cat <paramref name="cat"/>'s facts.</summary>
    public static string Fact(int cat, int line) => $"fact.{cat}.{line}";

    /// <summary>How many fact lines each cat has.</summary>
    public const int FactLines = 4;

    /// <summary>The key of a deck card's name.</summary>
    public static string Card(string id) => "card." + id;

    /// <summary>The key of paragraph <paramref name="number"/> (from 1) of a long text such as the policy.</summary>
    public static string Paragraph(string text, int number) => $"{text}.{number}";

    /// <summary>The key of lesson <paramref name="number"/>'s title (1 … 5).</summary>
    public static string Lesson(int number) => "lesson." + number;
}
