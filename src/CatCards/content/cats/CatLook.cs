using CatCards.Engine.Rendering;

namespace CatCards.Content.Cats;

/// <summary>What makes one breed look like itself: coat colours and pattern, eyes, and the build of the body.</summary>
/// <param name="Fur">The main coat colour.</param>
/// <param name="Marking">The second coat colour: points, stripes, white parts or ruff tips.</param>
/// <param name="Eyes">The iris colour.</param>
/// <param name="Nose">The nose colour.</param>
/// <param name="Pattern">How the coat is marked.</param>
/// <param name="Fluff">1 for a short coat; more makes body, tail and cheeks fuller.</param>
/// <param name="Ears">1 for ordinary ears; less for small round ones.</param>
/// <param name="Chunk">1 for an ordinary build; more for a round cobby cat, less for a sleek one.</param>
public sealed record CatLook(Color Fur, Color Marking, Color Eyes, Color Nose, CatPattern Pattern,
    float Fluff = 1f, float Ears = 1f, float Chunk = 1f);
