using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Cards;

/// <summary>What a card's art shows: its id in the badge, its name, and the cat in the middle, if it has one.</summary>
/// <param name="Id">The card's stable id.</param>
/// <param name="Name">The name printed on the card.</param>
/// <param name="SecondName">The name in the app's second language, printed smaller under the first.</param>
/// <param name="Cat">The colours of the card's cat, or null for a card with an icon instead.</param>
public sealed record PrintedCard(string Id, string Name, string SecondName, CardCat? Cat);

/// <summary>The colours and marks of a card's cat.</summary>
/// <param name="Fur">The coat.</param>
/// <param name="Marks">The mask, stripes or white parts.</param>
/// <param name="Eyes">The iris.</param>
/// <param name="Stripes">Tabby stripes on the forehead instead of a mask.</param>
/// <param name="WhitePatches">A white face, chest and paws in the marking colour.</param>
public sealed record CardCat(Color Fur, Color Marks, Color Eyes, bool Stripes, bool WhitePatches);
