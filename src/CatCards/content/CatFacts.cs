namespace CatCards.Content;

/// <summary>
/// What the information cards tell a child about each cat, indexed by cat number − 1: where the breed comes
/// from, its coat and its character, in short lines of our own.
/// </summary>
public static class CatFacts
{
    /// <summary>Three or four short lines for each cat.</summary>
    public static readonly string[][] Lines =
    [
        [
            "Comes from Great Britain.",
            "A thick, short coat of soft blue-grey, like a plush toy.",
            "A round face with big copper eyes.",
            "Calm and easy-going: happy to sit close by.",
        ],
        [
            "First bred in California, in the 1960s.",
            "Long, silky fur with darker ears, face and tail.",
            "Bright blue eyes.",
            "So gentle that many go floppy when they are picked up.",
        ],
        [
            "A long-haired cat of the Persian family.",
            "Every hair has a tip of another colour, so the coat shimmers.",
            "Green eyes with dark rims, as if drawn with a pencil.",
            "Quiet and sweet, and needs brushing every day.",
        ],
        [
            "Ginger tabbies live all over the world: ginger is a colour, not a breed.",
            "Orange stripes, and a letter M on the forehead.",
            "Most ginger cats are boys.",
            "Often friendly, bold and playful.",
        ],
        [
            "A golden British Shorthair, from Great Britain.",
            "A warm golden coat that is darker along the back.",
            "Green eyes.",
            "Calm, cuddly and patient.",
        ],
        [
            "A British Shorthair in two colours.",
            "Blue-grey on top, with a white chest, tummy and paws.",
            "A round face with golden or copper eyes.",
            "Relaxed and gentle.",
        ],
        [
            "Champagne is a colour of the Burmese, whose family began with a cat from Burma.",
            "A short, silky coat, warm and pale like milky tea.",
            "Golden eyes.",
            "Loves people and follows them from room to room.",
        ],
        [
            "First bred in Kentucky, in the 1950s, to look like a little black panther.",
            "A short, shiny coat, black right down to the skin.",
            "Big round copper eyes.",
            "Friendly, curious and fond of a lap.",
        ],
    ];
}
