using CatCards.Engine.Rendering;

namespace CatCards.Content.Cats;

/// <summary>
/// What makes one breed look like itself, for every picture of it: the card art, the collection portraits and
/// the 3D cat all read the same colours, pattern and build.
/// </summary>
public sealed record CatLook
{
    /// <summary>The main coat colour.</summary>
    public required Color Fur { get; init; }

    /// <summary>The coat along the top of the head and back, a shade darker.</summary>
    public required Color FurTop { get; init; }

    /// <summary>The muzzle.</summary>
    public required Color Muzzle { get; init; }

    /// <summary>The chest and belly.</summary>
    public required Color Chest { get; init; }

    /// <summary>The iris.</summary>
    public required Color Eyes { get; init; }

    /// <summary>The nose.</summary>
    public required Color Nose { get; init; }

    /// <summary>How the coat is marked.</summary>
    public CatPattern Pattern { get; init; }

    /// <summary>The colour of the marking: points, stripes, the white parts or the ruff tips.</summary>
    public Color Marking { get; init; }

    /// <summary>The marking as points (mask, ears, legs, tail), for a pointed coat; else null.</summary>
    public Color? Points => Pattern == CatPattern.Points ? Marking : null;

    /// <summary>The marking as stripes, for a tabby; else null.</summary>
    public Color? Stripes => Pattern == CatPattern.Tabby ? Marking : null;

    /// <summary>The marking as the tips of a long ruff, for a shaded coat; else null.</summary>
    public Color? RuffTips => Pattern == CatPattern.Shaded ? Marking : null;

    /// <summary>The inside of the ears.</summary>
    public Color EarInner { get; init; } = Color.Hex("#F4A7A0");

    /// <summary>The whiskers.</summary>
    public Color Whisker { get; init; } = Color.Hex("#6D5A50");

    /// <summary>The mouth line.</summary>
    public Color Mouth { get; init; } = Color.Hex("#6D4C41");

    /// <summary>A ring around the eyes, for the breeds that have one.</summary>
    public Color? EyeRim { get; init; }

    /// <summary>A glossy coat.</summary>
    public bool Sheen { get; init; }

    /// <summary>1 for a short coat; more makes body, tail and cheeks fuller.</summary>
    public float Fluff { get; init; } = 1f;

    /// <summary>1 for ordinary ears; less for small round ones.</summary>
    public float Ears { get; init; } = 1f;

    /// <summary>1 for an ordinary build; more for a round cobby cat, less for a sleek one.</summary>
    public float Chunk { get; init; } = 1f;

    /// <summary>1 for an ordinary muzzle; less for a flat face.</summary>
    public float Face { get; init; } = 1f;

    /// <summary>1 for ordinary legs; less for short ones, with the body riding lower.</summary>
    public float Legs { get; init; } = 1f;
}
