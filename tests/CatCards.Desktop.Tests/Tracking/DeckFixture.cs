/*
 * Renders the printed deck once and shares it, with one tracker, among the test classes that join
 * the "deck" collection. The constructor makes a temporary cache folder, then the art, then the
 * tracker, which writes its features there. The detector is built from that cache on first use,
 * and Dispose releases everything and deletes the folder.
 */
using CatCards.Commands;
using CatCards.Desktop.Cards;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

/// <summary>The rendered deck and one tracker over it, built once for all tracker tests.</summary>
public sealed class DeckFixture : IDisposable
{
    public DeckFixture()
    {
        CacheDir = Directory.CreateTempSubdirectory("catcards-tracker-").FullName;
        Art = PrintedDeck.Cards.Select(c => (c.Id, CardArt.Render(c))).ToList();
        Tracker = new CardTracker(Art, CacheDir, Warnings.Add);
    }

    public List<(string id, Mat art)> Art { get; }
    public string CacheDir { get; }
    public List<string> Warnings { get; } = [];
    public CardTracker Tracker { get; }

    public Mat ArtOf(string id) => Art.First(a => a.id == id).art;

    /// <summary>A detector over the whole deck, its features read from the cache the tracker above wrote.</summary>
    internal CardDetector Detector => detector ??= BuildDetector();

    CardDetector? detector;

    CardDetector BuildDetector()
    {
        var cache = new FeatureCache(CacheDir, Warnings.Add);
        var cards = Art.Select(a => CardModel.Of(a.id, a.art, cache)).ToList();
        var built = new CardDetector(cards);
        // Released only once the detector's constructor has returned, because it is given the
        // models together with their features.
        foreach (var card in cards) card.Features.Dispose();
        return built;
    }

    public void Dispose()
    {
        Tracker.Dispose();
        detector?.Dispose();
        foreach (var (_, art) in Art) art.Dispose();
        // Last, when the tracker and detector are closed; true also removes the cached files.
        Directory.Delete(CacheDir, true);
    }
}

[CollectionDefinition(Name)]
public sealed class DeckCollection : ICollectionFixture<DeckFixture>
{
    public const string Name = "deck";
}
