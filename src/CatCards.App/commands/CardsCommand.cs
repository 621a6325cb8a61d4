/*
 * Matches the arguments against two exact shapes, a listing or a write to a folder, and answers
 * anything else with the usage line and status 2. A write first asks whether the target paths may
 * be written; a refusal there or an I/O or access failure gives 1.
 */
using CatCards.Content;
using CatCards.Desktop.Cards;
using CatCards.Desktop.Storage;

namespace CatCards.Commands;

/// <summary>"catcards cards": writes the printable cards (replacing files already there only with --force), or lists the deck.</summary>
public static class CardsCommand
{
    /// <summary>Runs the verb with its arguments (after "cards"); returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args is ["--list"])
        {
            // Four tab-separated columns a card; a cat number of zero or less prints as "-".
            foreach (var card in Deck.Cards)
                output.WriteLine($"{card.Id}\t{card.Name}\t{card.ContentPath}\t{(card.CatNumber > 0 ? card.CatNumber.ToString() : "-")}");
            return 0;
        }
        bool force = args.Contains("--force");
        var rest = args.Where(a => a != "--force").ToList();
        // The count difference is how often --force was given: "--out d --force --force" gives 4 -
        // 2 = 2 and falls through to the usage line.
        if (rest is ["--out", var dir] && args.Count - rest.Count <= 1)
        {
            var cards = PrintedDeck.Cards;
            if (!OutputFile.MayWrite(CardSheet.Paths(dir, cards), force, error)) return 1;
            try
            {
                var written = CardSheet.Write(dir, cards);
                output.WriteLine($"wrote {written.Count} files to {Path.GetFullPath(dir)}");
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"cannot write the cards to '{dir}': {e.Message}");
                return 1;
            }
        }
        error.WriteLine("usage: catcards cards --out DIR [--force] | catcards cards --list");
        return 2;
    }
}
