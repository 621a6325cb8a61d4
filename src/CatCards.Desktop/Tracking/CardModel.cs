using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// What the tracker keeps of one card's art: its size, its features and the grayscale halvings the refiner draws
/// it from. Made card by card, so that the deck's art never has to be in memory all at once: drawn whole, the
/// deck's pictures alone took a hundred megabytes for a moment at the AR scene's start.
/// </summary>
sealed record CardModel(string Id, Size ArtSize, CardFeatures Features, Mat[] Halvings) : IDisposable
{
    /// <summary>A few cards at a time: each model's features, when not cached, are made from many warped views of its art.</summary>
    public static readonly ParallelOptions Parallelism = new() { MaxDegreeOfParallelism = 4 };

    /// <summary>The model of one card's art (BGR); the art may be freed as soon as this returns.</summary>
    public static CardModel Of(string id, Mat art, FeatureCache cache) =>
        new(id, art.Size(), cache.Load(id, art), FitRefiner.Halvings(art));

    /// <summary>Frees a model that no tracker took over.</summary>
    public void Dispose()
    {
        Features.Dispose();
        foreach (var level in Halvings) level.Dispose();
    }
}
