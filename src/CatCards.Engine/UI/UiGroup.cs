using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>Carries the alpha and the pointer blocking of a UI subtree; alphas multiply down the tree.</summary>
public sealed class UiGroup : Component
{
    float alpha = 1f;

    /// <summary>Opacity of the subtree, 0 to 1.</summary>
    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, the subtree ignores the pointer as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// Marks an overlay panel that takes the screen while it blocks the pointer (a help card, a lesson): what the
    /// platform lays over the app, such as the desktop's card tray, gives way while one is open.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>The product of the alphas of every group on <paramref name="obj"/> and its parents.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        float a = 1f;
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<UiGroup>() is { } g) a *= g.Alpha;
        return a;
    }

    /// <summary>Sets alpha and blocking at once, without a fade.</summary>
    public void Set(float alphaValue, bool blocks)
    {
        Alpha = alphaValue;
        BlocksRaycasts = blocks;
    }
}
