using CatCards.Desktop.Cards;
using CatCards.Desktop.Tracking;

namespace CatCards.Commands;

/// <summary>"catcards track [--json] IMAGE...": runs the card detector on image files and prints what it found.</summary>
public static class TrackImagesCommand
{
    /// <summary>Runs the verb with its arguments (after "track"); returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, string cacheDir, TextWriter output, TextWriter error)
    {
        bool json = args.Contains("--json");
        var images = args.Where(a => a != "--json").ToList();
        if (images.Count == 0 || images.Any(a => a.StartsWith("--", StringComparison.Ordinal)))
        {
            error.WriteLine("usage: catcards track [--json] IMAGE...");
            return 2;
        }
        var deck = PrintedDeck.Cards.Select(c => (c.Id, CardArt.Render(c))).ToList();
        try
        {
            using var tracker = new CardTracker(deck, cacheDir, error.WriteLine);
            return TrackCommand.Run(images, json, output, error, tracker);
        }
        finally
        {
            foreach (var (_, art) in deck) art.Dispose();
        }
    }
}
