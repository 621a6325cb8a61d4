using CatCards.Engine.Rendering;

namespace CatCards.Content.Cats;

/// <summary>The eight cats of the deck, by cat number.</summary>
public static class CatBreeds
{
    static readonly CatLook[] Looks =
    [
        // LanMao: blue-grey British shorthair, round and cobby with copper eyes.
        new(Color.Hex("#8C9AAE"), Color.Hex("#7A879A"), Color.Hex("#E89A2E"), Color.Hex("#5E6878"), CatPattern.Solid, 1.05f, 0.75f, 1.25f),
        // BuOu: cream ragdoll with seal-brown points, white mittens and blue eyes.
        new(Color.Hex("#F4E9D6"), Color.Hex("#6A4C3B"), Color.Hex("#3F8CEB"), Color.Hex("#C98E8E"), CatPattern.Points, 1.3f, 1f, 1.1f),
        // HeiMaoJinJiLa: black chinchilla, long coat with a silvery ruff and green eyes.
        new(Color.Hex("#26262C"), Color.Hex("#9A9AA8"), Color.Hex("#4CD964"), Color.Hex("#3A3A42"), CatPattern.Shaded, 1.45f, 0.85f, 1.05f),
        // QiSi: warm brown classic tabby with bold dark stripes and amber eyes.
        new(Color.Hex("#C8965A"), Color.Hex("#4E3420"), Color.Hex("#D9C23A"), Color.Hex("#B86A5A"), CatPattern.Tabby, 1f, 1f, 1f),
        // JinJianCeng: golden shaded, cream ruff and emerald eyes.
        new(Color.Hex("#E8B44E"), Color.Hex("#FBE8BE"), Color.Hex("#2FBF71"), Color.Hex("#D4826C"), CatPattern.Shaded, 1.35f, 0.85f, 1.1f),
        // LanBai: blue-and-white bicolour with copper eyes.
        new(Color.Hex("#7D8CA3"), Color.Hex("#F7F7F4"), Color.Hex("#E5952F"), Color.Hex("#E8A0A8"), CatPattern.Bicolour, 1.05f, 0.8f, 1.2f),
        // XiangBin: champagne, a light warm beige with golden eyes and a pink nose.
        new(Color.Hex("#E9D3AE"), Color.Hex("#D9BE92"), Color.Hex("#E2B43A"), Color.Hex("#E79A9A"), CatPattern.Solid, 1.05f, 0.8f, 1.15f),
        // MengMai: glossy jet black, sleek with large ears and copper eyes.
        new(Color.Hex("#141418"), Color.Hex("#2A2A32"), Color.Hex("#E0832A"), Color.Hex("#222228"), CatPattern.Solid, 0.9f, 1.2f, 0.85f),
    ];

    /// <summary>The look of cat number <paramref name="catNumber"/> (1 … 8).</summary>
    public static CatLook Look(int catNumber) => Looks[Math.Clamp(catNumber, 1, Looks.Length) - 1];
}
