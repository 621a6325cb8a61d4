using CatCards.Desktop.Cards;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The deck and what the AR plumbing builds from it once per process: the card tracker and the tray pictures
/// (made on a background thread from <see cref="Prepare"/> or first use on), and the virtual camera. The tracker serves one
/// AR scene at a time through a worker that the scene takes and gives back.
/// </summary>
public sealed class ArDeck : IDisposable
{
    private readonly string featureCacheDir;
    private readonly SharedDeckArt art;
    private Task<(CardTracker tracker, Sprite[] pictures)>? building;
    private Task retiring = Task.CompletedTask;
    private TrackerWorker? lease;
    private bool buildFailureReported;

    /// <summary>A deck of <paramref name="cards"/> whose tracker keeps its feature files in <paramref name="featureCacheDir"/>.</summary>
    public ArDeck(IReadOnlyList<PrintedCard> cards, string featureCacheDir)
    {
        Cards = cards;
        art = new SharedDeckArt(cards);
        Desk = new VirtualCamera(art);
        this.featureCacheDir = featureCacheDir;
    }

    /// <summary>Starts building the tracker and the tray pictures in the background, if not under way already.</summary>
    public void Prepare() => building ??= Task.Run(() => Build(featureCacheDir));

    private Task<(CardTracker tracker, Sprite[] pictures)> built
    {
        get
        {
            Prepare();
            return building!;
        }
    }

    /// <summary>The cards: id, printed name and cat number, in tray order.</summary>
    public IReadOnlyList<PrintedCard> Cards { get; }

    /// <summary>The virtual camera's desk, shared by every feed that shows it.</summary>
    public VirtualCamera Desk { get; }

    /// <summary>Warnings of background work, waiting for the main thread.</summary>
    internal PendingLog Log { get; } = new();

    /// <summary>The tray's card pictures in deck order; null while they are being made or when they could not be.</summary>
    internal IReadOnlyList<Sprite>? Pictures => built.IsCompletedSuccessfully ? built.Result.pictures : null;

    /// <summary>Waits until the tracker and pictures are ready (or failed); fixed-step runs use it to stay repeatable.</summary>
    internal void WaitUntilBuilt()
    {
        ((IAsyncResult)built).AsyncWaitHandle.WaitOne();
        ((IAsyncResult)retiring).AsyncWaitHandle.WaitOne();
    }

    /// <summary>
    /// A worker over the tracker for one AR scene, or null while the tracker is still being built or a previous
    /// scene's worker is still stopping. Only one worker exists at a time.
    /// </summary>
    internal TrackerWorker? TryStartWorker(bool synchronous)
    {
        if (lease != null) throw new InvalidOperationException("The tracker is already in use by another worker.");
        if (!built.IsCompleted || !retiring.IsCompleted) return null;
        if (!built.IsCompletedSuccessfully)
        {
            if (!buildFailureReported) Log.Warn($"The card tracker could not be built: {built.Exception?.GetBaseException().Message}");
            buildFailureReported = true;
            return null;
        }
        return lease = new TrackerWorker(built.Result.tracker, synchronous, Log.Warn);
    }

    /// <summary>Stops a worker from <see cref="TryStartWorker"/> and makes the tracker forget its cards; off the main thread unless asked.</summary>
    internal void Retire(TrackerWorker worker, bool synchronous)
    {
        if (worker != lease) return;
        lease = null;
        var tracker = built.Result.tracker;
        void Finish()
        {
            worker.Dispose();
            tracker.Reset();
        }
        if (synchronous) Finish();
        else retiring = Task.Run(Finish);
    }

    private (CardTracker, Sprite[]) Build(string cacheDir)
    {
        var pictures = this.art.Take();
        try
        {
            var thumbnails = pictures.Select(a => DeckArt.Thumbnail(a.id, a.art)).ToArray();
            return (new CardTracker(pictures, cacheDir, Log.Warn, ArCamera.HorizontalFieldOfView), thumbnails);
        }
        finally
        {
            art.Release();
            FreedMemory.ReturnAll();
        }
    }

    /// <summary>Stops the tracker and frees the desk; call after the last AR scene has ended.</summary>
    public void Dispose()
    {
        if (lease != null) Retire(lease, true);
        if (building == null)
        {
            Desk.Dispose();
            return;
        }
        WaitUntilBuilt();
        if (built.IsCompletedSuccessfully) built.Result.tracker.Dispose();
        Desk.Dispose();
    }
}
