using CatCards.Engine.Rendering;

namespace CatCards.Content;

// How one breed looks: its colours and the one or two features that make it recognisable at a glance.
sealed record CatLook
{
    public required Color Fur { get; init; }
    public required Color FurTop { get; init; }
    public required Color Muzzle { get; init; }
    public required Color Chest { get; init; }
    public required Color Iris { get; init; }
    public required Color Nose { get; init; }
    public Color EarInner { get; init; } = Color.Hex("#F4A7A0");
    public Color Whisker { get; init; } = Color.Hex("#6D5A50");
    public Color Mouth { get; init; } = Color.Hex("#6D4C41");
    public Color? Stripes { get; init; }
    public Color? Points { get; init; }
    public Color? RuffTips { get; init; }
    public Color? EyeRim { get; init; }
    public bool WhiteBlaze { get; init; }
    public bool Sheen { get; init; }

    // Indexed by cat number − 1, in the order of the deck's cat names.
    public static readonly CatLook[] All =
    [
        // LanMao: the round blue-grey shorthair with copper eyes.
        new()
        {
            Fur = Color.Hex("#8D9AB0"), FurTop = Color.Hex("#73819A"), Muzzle = Color.Hex("#A9B4C6"),
            Chest = Color.Hex("#9AA6BA"), Iris = Color.Hex("#F0962A"), Nose = Color.Hex("#8E7584"),
            EarInner = Color.Hex("#C99AA6"), Whisker = Color.Hex("#E8ECF2"), Mouth = Color.Hex("#5B6478"),
        },
        // BuOu: cream long hair with a dark seal mask and ears, and blue eyes.
        new()
        {
            Fur = Color.Hex("#F6EEDF"), FurTop = Color.Hex("#E9DCC6"), Muzzle = Color.Hex("#FFFDF8"),
            Chest = Color.Hex("#FFFFFF"), Iris = Color.Hex("#3D9BFF"), Nose = Color.Hex("#C98484"),
            Points = Color.Hex("#6B4A3A"), RuffTips = Color.Hex("#FFFFFF"), EarInner = Color.Hex("#B98579"),
        },
        // HeiMaoJinJiLa: black long hair with silver tips and green eyes lined in light grey.
        new()
        {
            Fur = Color.Hex("#26262C"), FurTop = Color.Hex("#1B1B20"), Muzzle = Color.Hex("#3A3A44"),
            Chest = Color.Hex("#45454F"), Iris = Color.Hex("#37C46A"), Nose = Color.Hex("#55434A"),
            EarInner = Color.Hex("#6E5560"), Whisker = Color.Hex("#E6E6EC"), Mouth = Color.Hex("#8A8A96"),
            RuffTips = Color.Hex("#A8A8B6"), EyeRim = Color.Hex("#9A9AA8"),
        },
        // QiSi: a ginger mackerel tabby with the forehead "M" and cheek stripes.
        new()
        {
            Fur = Color.Hex("#F4A259"), FurTop = Color.Hex("#E88D3E"), Muzzle = Color.Hex("#FCE6C8"),
            Chest = Color.Hex("#FCE6C8"), Iris = Color.Hex("#A3C93A"), Nose = Color.Hex("#E07B6A"),
            Stripes = Color.Hex("#B85E1F"),
        },
        // JinJianCeng: golden shaded, darker along the top, with green eyes and a brick-red nose.
        new()
        {
            Fur = Color.Hex("#F7DDA8"), FurTop = Color.Hex("#C98F3E"), Muzzle = Color.Hex("#FFF5E2"),
            Chest = Color.Hex("#FFF1D6"), Iris = Color.Hex("#3FAE4F"), Nose = Color.Hex("#C0503A"),
            EyeRim = Color.Hex("#5A3B1E"),
        },
        // LanBai: blue-grey on top, white blaze, muzzle and chest, with yellow eyes.
        new()
        {
            Fur = Color.Hex("#8190A8"), FurTop = Color.Hex("#6B7A93"), Muzzle = Color.Hex("#FFFFFF"),
            Chest = Color.Hex("#FFFFFF"), Iris = Color.Hex("#F5C33B"), Nose = Color.Hex("#F2A0A8"),
            WhiteBlaze = true,
        },
        // XiangBin: soft champagne all over with amber eyes.
        new()
        {
            Fur = Color.Hex("#EBD5B3"), FurTop = Color.Hex("#DCC097"), Muzzle = Color.Hex("#F9EEDC"),
            Chest = Color.Hex("#F6E8D0"), Iris = Color.Hex("#E8A33A"), Nose = Color.Hex("#D9928A"),
        },
        // MengMai: glossy jet black with round copper eyes.
        new()
        {
            Fur = Color.Hex("#1C1C21"), FurTop = Color.Hex("#121215"), Muzzle = Color.Hex("#232329"),
            Chest = Color.Hex("#1C1C21"), Iris = Color.Hex("#E0852A"), Nose = Color.Hex("#2E2A2C"),
            EarInner = Color.Hex("#4A3A40"), Whisker = Color.Hex("#D8D8E0"), Mouth = Color.Hex("#6A6A78"),
            Sheen = true,
        },
    ];
}
