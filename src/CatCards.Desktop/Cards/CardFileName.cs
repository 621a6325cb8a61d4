using System.Text.RegularExpressions;

namespace CatCards.Desktop.Cards;

/// <summary>Turns a card id into a file name, refusing ids that could reach outside the target folder.</summary>
static partial class CardFileName
{
    /// <summary>The id followed by the extension; throws for ids other than letters, digits, '-' and '_'.</summary>
    public static string For(string id, string extension)
    {
        if (!SafeId().IsMatch(id))
            throw new ArgumentException($"Card id \"{id}\" is not usable as a file name.", nameof(id));
        return id + extension;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeId();
}
