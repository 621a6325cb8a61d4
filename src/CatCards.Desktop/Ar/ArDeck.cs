using CatCards.Desktop.Cards;
using CatCards.Desktop.Hosting;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The deck and what the AR plumbing builds from it while an AR scene needs it: the card tracker and the tray
/// pictures, both from one drawing of each card's art (made on a background thread from <see cref="Prepare"/> or
/// first use on, and freed by <see cref="Unload"/>), and the virtual camera, which draws the cards placed on it. The tracker
/// serves one AR scene at a time through a worker that the scene takes and gives back.
/// </summary>
public sealed class ArDeck : IDisposable
{
    static readonly ParallelOptions DrawingParallelism = new() { MaxDegreeOfParallelism = 8 };

    readonly string featureCacheDir;
    Task<CardTracker>? building;
    Task<Sprite[]>? drawing;
    Task retiring = Task.CompletedTask;
    TrackerWorker? lease;
    bool buildFailureReported;

    /// <summary>A deck of <paramref name="cards"/> whose tracker keeps its feature files in <paramref name="featureCacheDir"/>.</summary>
    public ArDeck(IReadOnlyList<PrintedCard> cards, string featureCacheDir)
    {
        Cards = cards;
        Desk = new VirtualCamera(cards);
        this.featureCacheDir = featureCacheDir;
    }

    /// <summary>Starts building the tray pictures, then the tracker, in the background, if not under way already.</summary>
    public void Prepare()
    {
        if (building != null) return;
        // After the last unload has freed its build, so that the two never add up or free each other's desk.
        var before = retiring;
        var pictures = new TaskCompletionSource<Sprite[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        drawing = pictures.Task;
        building = Task.Run(() =>
        {
            WaitForEnd(before);
            return Build(featureCacheDir, pictures);
        });
    }

    /// <summary>The command-line verb with which this program fills the feature cache (<see cref="FillCache"/>) and ends.</summary>
    public const string FillCacheVerb = "features";

    /// <summary>
    /// On a first start, when the tracker's feature cache lacks a card's file (or holds one of an older format), fills
    /// it in the background, so that the first AR scene finds its cards as soon as a later one does. A helper process
    /// of this program (run with <see cref="FillCacheVerb"/>) does the work: the image library it loads and the memory
    /// it takes then never join the menu's process, which stayed 40 MB larger for the rest of the run when it did it
    /// itself.
    /// </summary>
    public void FillCacheIfMissing()
    {
        retiring = Task.Run(() =>
        {
            // Checked here, off the main thread: it opens every card's file, and the first frame need not wait for that.
            if (Cards.All(c => FeatureCache.Holds(featureCacheDir, c.Id))) return;
            int? status = SelfProcess.Run([FillCacheVerb], Log.Warn);
            // Without it the first AR scene's build fills the cache itself, only later.
            if (status != 0) Log.Warn($"The tracker's feature cache could not be filled ahead of the AR scene ({(status == null ? "no helper process" : $"status {status}")}).");
        });
    }

    /// <summary>
    /// Writes the feature files of <paramref name="cards"/> into <paramref name="featureCacheDir"/> where they are
    /// missing or stale; false when some card's file is not there afterwards (the warnings say why).
    /// </summary>
    public static bool FillCache(IReadOnlyList<PrintedCard> cards, string featureCacheDir, Action<string> warn)
    {
        var art = DeckArt.Render(cards);
        try
        {
            CardTracker.FillCache(art, featureCacheDir, warn);
        }
        finally
        {
            DeckArt.Release(art);
        }
        return cards.All(c => FeatureCache.Holds(featureCacheDir, c.Id));
    }

    Task<CardTracker> built
    {
        get
        {
            Prepare();
            return building!;
        }
    }

    /// <summary>The cards: id, printed name and cat number, in tray order.</summary>
    public IReadOnlyList<PrintedCard> Cards { get; }

    /// <summary>
    /// The line under a word key in the language chosen now, for the tray's handle ("tray.show", "tray.hide") and the
    /// cards' names ("card." and the id); the program points it at the app's word tables.
    /// </summary>
    public Func<string, string> Words { get; set; } = key => key;

    /// <summary>The virtual camera's desk, shared by every feed that shows it.</summary>
    public VirtualCamera Desk { get; }

    /// <summary>True while a built tracker is held (it is freed by <see cref="Unload"/>).</summary>
    internal bool HoldsTracker => building is { IsCompletedSuccessfully: true };

    /// <summary>Warnings of background work, waiting for the main thread.</summary>
    internal PendingLog Log { get; } = new();

    /// <summary>The tray's card pictures in deck order; null while they are being made or when they could not be.</summary>
    internal IReadOnlyList<Sprite>? Pictures
    {
        get
        {
            Prepare();
            return drawing!.IsCompletedSuccessfully ? drawing.Result : null;
        }
    }

    /// <summary>Waits until the tray pictures are ready (or failed), which comes well before the tracker.</summary>
    internal void WaitForPictures()
    {
        Prepare();
        WaitForEnd(drawing!);
    }

    /// <summary>Waits until the tracker and pictures are ready (or failed); fixed-step runs use it to stay repeatable.</summary>
    internal void WaitUntilBuilt()
    {
        WaitForEnd(built);
        WaitForEnd(retiring);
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
        return lease = new TrackerWorker(built.Result, synchronous, Log.Warn);
    }

    /// <summary>Stops a worker from <see cref="TryStartWorker"/> and makes the tracker forget its cards; off the main thread unless asked.</summary>
    internal void Retire(TrackerWorker worker, bool synchronous)
    {
        if (worker != lease) return;
        lease = null;
        var tracker = built.Result;
        void Finish()
        {
            worker.Dispose();
            tracker.Reset();
        }
        if (synchronous) Finish();
        else retiring = Task.Run(Finish);
    }

    /// <summary>
    /// Frees the tracker, the tray pictures and the desk once the last AR scene is gone (and the photo booth's
    /// picture with it), off the main thread unless asked; the next <see cref="Prepare"/> builds them again.
    /// </summary>
    internal void Unload(bool synchronous)
    {
        if (lease != null) throw new InvalidOperationException("The tracker is still in use by a worker.");
        var unloading = building;
        building = null;
        drawing = null;
        buildFailureReported = false;
        var stopping = retiring;
        void Free()
        {
            WaitForEnd(stopping);
            if (unloading != null)
            {
                WaitForEnd(unloading);
                if (unloading.IsCompletedSuccessfully) unloading.Result.Dispose();
            }
            Desk.Release();
            FreedMemory.ReturnAll();
        }
        if (synchronous) Free();
        else retiring = Task.Run(Free);
    }

    // Each card's art is drawn once for its tray picture and its model and freed right after, eight cards at a
    // time: drawing is most of the work, and the AR scene's opening waits for the tray's pictures. They are handed
    // out first, so that the scene can open while the tracker is still being put together.
    CardTracker Build(string cacheDir, TaskCompletionSource<Sprite[]> pictures)
    {
        var models = new CardModel?[Cards.Count];
        try
        {
            var cache = new FeatureCache(cacheDir, Log.Warn);
            var thumbnails = new Sprite[Cards.Count];
            Parallel.For(0, Cards.Count, DrawingParallelism, i =>
            {
                using var art = CardArt.Render(Cards[i]);
                thumbnails[i] = DeckArt.Thumbnail(Cards[i].Id, art);
                models[i] = CardModel.Of(Cards[i].Id, art, cache);
            });
            pictures.SetResult(thumbnails);
            return new CardTracker(models!, ArCamera.HorizontalFieldOfView);
        }
        catch (Exception e)
        {
            pictures.TrySetException(e);
            foreach (var model in models) model?.Dispose();
            throw;
        }
        finally
        {
            FreedMemory.ReturnAll();
        }
    }

    // Waits until the task has ended, however it ended: a failure is reported where its result is read.
    static void WaitForEnd(Task task) => ((IAsyncResult)task).AsyncWaitHandle.WaitOne();

    /// <summary>Stops the tracker and frees it and the desk; call after the last scene has ended.</summary>
    public void Dispose()
    {
        if (lease != null) Retire(lease, true);
        Unload(true);
    }
}
