using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Menu;

/// <summary>A text panel that opens over the start screen and closes only by its own close button.</summary>
public abstract class PolicyPanel : Component, IPanel
{
    Button closeButton = null!;
    UiGroup group = null!;
    ScrollView scroll = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        closeButton = Object.RequireChild<Button>("CloseButton");
        closeButton.Click += CloseButtonOnClick;
        scroll = Object.RequireChild<ScrollView>("Card/Scroll");
    }

    /// <summary>Shows the panel, its text from the top.</summary>
    public void OnEnter()
    {
        scroll.ScrollBy(-scroll.Offset);
        PanelFade.In(group);
    }

    /// <summary>Hides the panel.</summary>
    public void OnExit() => PanelFade.Out(group);

    /// <summary>Closes the panel.</summary>
    public void CloseButtonOnClick() => OnExit();
}
