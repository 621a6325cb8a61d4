using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Menu;

/// <summary>The "drag or use the wheel" hint under a policy text: shown while there is more to read below, gone at the end.</summary>
public sealed class ScrollHint : Component
{
    // Canvas units from the end that count as the end, so a last pixel of rounding does not keep the hint.
    const float AtEnd = 2f;

    UiGroup group = null!;
    ScrollView scroll = null!;
    UiRect view = null!, content = null!;

    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        scroll = Object.RequireSibling<ScrollView>("Scroll");
        view = scroll.Object.Require<UiRect>();
        content = scroll.Object.RequireChild<UiRect>("Content");
    }

    // The content's stack holds the texts' measured heights, so its size tells where the end is without a search
    // of the texts every frame.
    protected override void OnUpdate() => group.Alpha = scroll.Offset < content.Size.Y - view.Size.Y - AtEnd ? 1f : 0f;
}
