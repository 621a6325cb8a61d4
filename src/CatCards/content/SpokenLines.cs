using CatCards.Words;

namespace CatCards.Content;

/// <summary>
/// The lines the app reads aloud, by the keys of the word tables: what each speaker button reads, in order, and
/// the names the found cats say. Every key of <see cref="All"/> has a recording in each language under
/// StreamingAssets/Voice, made by scripts/make-voice.sh.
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
        [Wordbook.Breed(cat), .. Enumerable.Range(1, Wordbook.FactLines).Select(line => Wordbook.Fact(cat, line))];

    /// <summary>Every spoken line's key, each once, in a stable order.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        .. ArHelp, .. PhotoHelp, .. Consent,
        .. Enumerable.Range(1, 8).SelectMany(InfoCard),
        // The cards with a name label in the scene, which reads the name when pressed.
        .. Deck.Cards.Where(card => card.Kind is CardKind.Story or CardKind.Cloud or CardKind.MusicBox).Select(card => Wordbook.Card(card.Id)),
    ];
}
