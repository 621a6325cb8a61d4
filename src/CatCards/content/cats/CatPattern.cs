namespace CatCards.Content.Cats;

/// <summary>How a cat's coat is marked.</summary>
public enum CatPattern
{
    /// <summary>One colour all over.</summary>
    Solid,

    /// <summary>A pale body with dark face mask, ears, legs and tail, and white mittens.</summary>
    Points,

    /// <summary>Dark stripes over the back, rings on the tail and an "M" on the forehead.</summary>
    Tabby,

    /// <summary>A coloured back and head with a white face blaze, chest, belly and paws.</summary>
    Bicolour,

    /// <summary>A long coat with a full ruff and lighter tips.</summary>
    Shaded,
}
