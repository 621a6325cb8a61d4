using CatCards.Commands;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Cards;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>The rendered deck, a tracker over it and virtual desks at 640 x 480 for the tracker benchmarks.</summary>
static class BenchDeck
{
    public static readonly Size Vga = new(640, 480);

    public static List<(string id, Mat art)> Art() =>
        [.. PrintedDeck.Cards.Select(c => (c.Id, CardArt.Render(c)))];

    public static CardTracker Tracker(List<(string id, Mat art)> art, Action<string>? warn = null) =>
        new(art, Path.Combine(Path.GetTempPath(), "catcards-bench-cache"), warn ?? Console.Error.WriteLine);

    /// <summary>A desk whose camera height shows a flat card <paramref name="cardWidth"/> pixels wide.</summary>
    public static VirtualDesk Desk(List<(string id, Mat art)> art, double cardWidth, int seed = 1) =>
        new(art, seed, Vga, 60, CameraIntrinsics.ForFieldOfView(Vga, 60).Focal / cardWidth);
}
