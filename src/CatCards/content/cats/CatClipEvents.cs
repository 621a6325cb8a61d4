namespace CatCards.Content.Cats;

/// <summary>
/// The operations a cat's clips call by animation event, named by the card that attaches the behaviours; a
/// null name leaves that event out, so each cat only calls what its behaviours offer.
/// </summary>
/// <param name="Entrance">Called at the end of the entrance: the cat can be tapped from there.</param>
/// <param name="Click">Called at the sound point of each click animation.</param>
/// <param name="SecondClick">Called again later in the second click animation.</param>
/// <param name="Tower">Called in the tower animation.</param>
public sealed record CatClipEvents(string? Entrance = null, string? Click = null, string? SecondClick = null, string? Tower = null)
{
    /// <summary>No events: cats that only move.</summary>
    public static readonly CatClipEvents None = new();
}
