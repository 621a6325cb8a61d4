using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Collection;

/// <summary>
/// Writes the breed's name and facts over whichever information picture the card shows, so that the words
/// always belong to the picture: the card only ever changes its picture.
/// </summary>
public sealed class InfoCardWords : Component
{
    /// <summary>The image showing the information picture.</summary>
    public Image picture = null!;

    /// <summary>The information pictures, indexed by cat number − 1, as the card holds them.</summary>
    public Sprite[] pictures = [];

    /// <summary>The keys of the name written over each picture, in the pictures' order.</summary>
    public string[] names = [];

    /// <summary>The keys of the facts written over each picture, one line each, in the pictures' order.</summary>
    public string[][] facts = [];

    /// <summary>Where the name goes.</summary>
    public Wording nameText = null!;

    /// <summary>Where the facts go, one line each.</summary>
    public Wording[] factTexts = [];

    Sprite? written;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (picture.Sprite == written) return;
        written = picture.Sprite;
        int cat = Array.IndexOf(pictures, written);
        nameText.Show(cat < 0 ? "" : names[cat]);
        for (int i = 0; i < factTexts.Length; i++)
            factTexts[i].Show(cat >= 0 && i < facts[cat].Length ? facts[cat][i] : "");
    }
}
