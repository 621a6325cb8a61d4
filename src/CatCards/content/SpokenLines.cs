namespace CatCards.Content;

/// <summary>
/// The lines the app reads aloud, by the keys of the word tables: what each speaker button reads, in order, and
/// the names the found cats say. Every key here has a recording in each language under StreamingAssets/Voice.
/// </summary>
public static class SpokenLines
{
    /// <summary>The AR help card.</summary>
    public static readonly string[] ArHelp = ["help.title", "help.step1", "help.step2", "help.step3"];

    /// <summary>The photo help card.</summary>
    public static readonly string[] PhotoHelp = ["photo.title", "photo.step1", "photo.step2", "photo.step3"];

    /// <summary>The consent note (the policy itself is for the grown-ups and is not read).</summary>
    public static readonly string[] Consent = ["consent.title", "consent.text"];

    /// <summary>The information card of cat <paramref name="cat"/> (1 … 8): its name, then its facts.</summary>
    public static string[] InfoCard(int cat) =>
        [Breed(cat), .. Enumerable.Range(1, CatFacts.Lines[cat - 1].Length).Select(line => $"fact.{cat}.{line}")];

    /// <summary>The key of the name of the deck's card <paramref name="id"/>.</summary>
    public static string Card(string id) => "card." + id;

    /// <summary>The key of cat <paramref name="cat"/>'s breed name (1 … 8), which the cat says when its card is found.</summary>
    public static string Breed(int cat) => "breed." + cat;
}
