using CatCards.Engine.Rendering;
using CatCards.Words;

namespace CatCards.Content.Cats;

/// <summary>The eight cats of the deck, by cat number: the one table of how each breed looks.</summary>
public static class CatBreeds
{
    /// <summary>How many cats there are.</summary>
    public const int Count = 8;

    /// <summary>The English names children see, indexed by cat number − 1; the pinyin names stay in the code.</summary>
    public static readonly string[] FriendlyNames = [.. Enumerable.Range(1, Count).Select(cat => Wordbook.English(Wordbook.Breed(cat)))];

    static readonly CatLook[] Looks =
    [
        // LanMao: the round blue-grey shorthair with copper eyes, small ears, a short muzzle and sturdy legs.
        new()
        {
            Fur = Color.Hex("#8D9AB0"), FurTop = Color.Hex("#73819A"), Muzzle = Color.Hex("#A9B4C6"),
            Chest = Color.Hex("#9AA6BA"), Eyes = Color.Hex("#F0962A"), Nose = Color.Hex("#8E7584"),
            Marking = Color.Hex("#7A879A"), EarInner = Color.Hex("#C99AA6"), Whisker = Color.Hex("#E8ECF2"),
            Mouth = Color.Hex("#5B6478"), Fluff = 1.1f, Ears = 0.62f, Chunk = 1.38f, Face = 0.7f, Legs = 0.82f,
        },
        // BuOu: cream long hair with a dark seal mask, ears and legs, white mittens and blue eyes.
        new()
        {
            Fur = Color.Hex("#F6EEDF"), FurTop = Color.Hex("#E9DCC6"), Muzzle = Color.Hex("#FFFDF8"),
            Chest = Color.Hex("#FFFFFF"), Eyes = Color.Hex("#3D9BFF"), Nose = Color.Hex("#C98484"),
            Pattern = CatPattern.Points, Marking = Color.Hex("#6B4A3A"), EarInner = Color.Hex("#B98579"),
            Fluff = 1.3f, Chunk = 1.1f, Legs = 1.05f,
        },
        // HeiMaoJinJiLa: black long hair with silver tips, a flat face, short legs and green eyes lined in light grey.
        new()
        {
            Fur = Color.Hex("#26262C"), FurTop = Color.Hex("#1B1B20"), Muzzle = Color.Hex("#3A3A44"),
            Chest = Color.Hex("#45454F"), Eyes = Color.Hex("#37C46A"), Nose = Color.Hex("#55434A"),
            Pattern = CatPattern.Shaded, Marking = Color.Hex("#A8A8B6"), EarInner = Color.Hex("#6E5560"),
            Whisker = Color.Hex("#E6E6EC"), Mouth = Color.Hex("#8A8A96"), EyeRim = Color.Hex("#9A9AA8"),
            Fluff = 1.65f, Ears = 0.6f, Chunk = 1.05f, Face = 0.5f, Legs = 0.75f,
        },
        // QiSi: a ginger mackerel tabby with the forehead "M" and cheek stripes.
        new()
        {
            Fur = Color.Hex("#F4A259"), FurTop = Color.Hex("#E88D3E"), Muzzle = Color.Hex("#FCE6C8"),
            Chest = Color.Hex("#FCE6C8"), Eyes = Color.Hex("#A3C93A"), Nose = Color.Hex("#E07B6A"),
            Pattern = CatPattern.Tabby, Marking = Color.Hex("#B85E1F"),
        },
        // JinJianCeng: golden shaded, darker along the top, with a cream ruff, a short face and legs, green eyes and a brick-red nose.
        new()
        {
            Fur = Color.Hex("#F7DDA8"), FurTop = Color.Hex("#C98F3E"), Muzzle = Color.Hex("#FFF5E2"),
            Chest = Color.Hex("#FFF1D6"), Eyes = Color.Hex("#3FAE4F"), Nose = Color.Hex("#C0503A"),
            Pattern = CatPattern.Shaded, Marking = Color.Hex("#FBE8BE"), EyeRim = Color.Hex("#5A3B1E"),
            Fluff = 1.35f, Ears = 0.8f, Chunk = 1.1f, Face = 0.7f, Legs = 0.8f,
        },
        // LanBai: blue-grey on top, white blaze, muzzle, bib and socks, with yellow eyes; a lighter build and bigger ears than LanMao.
        new()
        {
            Fur = Color.Hex("#8190A8"), FurTop = Color.Hex("#6B7A93"), Muzzle = Color.Hex("#FFFFFF"),
            Chest = Color.Hex("#FFFFFF"), Eyes = Color.Hex("#F5C33B"), Nose = Color.Hex("#F2A0A8"),
            Pattern = CatPattern.Bicolour, Marking = Color.Hex("#F7F7F4"), Ears = 1f, Chunk = 1.05f, Legs = 1.05f,
        },
        // XiangBin: soft champagne all over with amber eyes: a slender, big-eared shorthair beside the golden long hair.
        new()
        {
            Fur = Color.Hex("#EBD5B3"), FurTop = Color.Hex("#DCC097"), Muzzle = Color.Hex("#F9EEDC"),
            Chest = Color.Hex("#F6E8D0"), Eyes = Color.Hex("#E8A33A"), Nose = Color.Hex("#D9928A"),
            Marking = Color.Hex("#D9BE92"), Fluff = 0.95f, Ears = 1.1f, Chunk = 0.95f, Face = 1.1f, Legs = 1.05f,
        },
        // MengMai: glossy jet black, slim and long-legged, with large ears, a thin tail and round copper eyes.
        new()
        {
            Fur = Color.Hex("#1C1C21"), FurTop = Color.Hex("#121215"), Muzzle = Color.Hex("#232329"),
            Chest = Color.Hex("#1C1C21"), Eyes = Color.Hex("#E0852A"), Nose = Color.Hex("#2E2A2C"),
            Marking = Color.Hex("#2A2A32"), EarInner = Color.Hex("#4A3A40"), Whisker = Color.Hex("#D8D8E0"),
            Mouth = Color.Hex("#6A6A78"), Sheen = true, Fluff = 0.88f, Ears = 1.3f, Chunk = 0.8f, Legs = 1.15f,
        },
    ];

    /// <summary>The look of cat number <paramref name="catNumber"/> (1 … 8).</summary>
    public static CatLook Look(int catNumber) => Looks[Math.Clamp(catNumber, 1, Count) - 1];
}
