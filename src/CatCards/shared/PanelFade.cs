using CatCards.Engine.Tweening;
using CatCards.Engine.UI;

namespace CatCards.Shared;

/// <summary>
/// How every panel shows and hides: a 0.7 s fade of its UI group, with pointer blocking switched at once, and the
/// panel's sound when it has a <see cref="PanelSound"/>.
/// </summary>
public static class PanelFade
{
    /// <summary>Seconds a panel takes to fade in or out.</summary>
    public const float Seconds = 0.7f;

    /// <summary>Fades the group to opaque and lets it take the pointer.</summary>
    public static void In(UiGroup group)
    {
        group.FadeTo(1f, Seconds);
        group.BlocksRaycasts = true;
        group.Object.GetComponent<PanelSound>()?.Opened();
    }

    /// <summary>Fades the group to transparent and lets the pointer through it.</summary>
    public static void Out(UiGroup group)
    {
        group.FadeTo(0f, Seconds);
        group.BlocksRaycasts = false;
        group.Object.GetComponent<PanelSound>()?.Closed();
    }
}
