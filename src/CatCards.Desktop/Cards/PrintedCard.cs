using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Cards;

/// <summary>What a card's art shows: its id in the badge, its name, its family's frame colour and its round picture.</summary>
/// <param name="Id">The card's stable id.</param>
/// <param name="Name">The name printed on the card.</param>
/// <param name="Frame">The colour of the frame every card of its family shares.</param>
/// <param name="Picture">
/// Draws the round picture in the middle at the given size in pixels (RGBA, transparent outside its circle), or is null
/// for a card whose middle shows an icon instead; drawn when the art is, so no picture is kept.
/// </param>
public sealed record PrintedCard(string Id, string Name, Color Frame, Func<int, Bitmap>? Picture);
