using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;

namespace CatCards.Collection;

/// <summary>The collection: eight slots for the cats found so far, and a way back to the select panel.</summary>
public sealed class ShouCangPanel : Component, IPanel
{
    Button backButton = null!;
    SelectPanel selectPanel = null!;
    UiGroup group = null!;

    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        selectPanel = Object.RequireSibling<SelectPanel>("SelectPanel");
        backButton = Object.AttachButton("BackButton", BackButtonOnClick);
    }

    /// <summary>Shows the collection.</summary>
    public void OnEnter() => PanelFade.In(group);

    /// <summary>Hides the collection.</summary>
    public void OnExit() => PanelFade.Out(group);

    /// <summary>Back to the select panel, whose buttons slide in again.</summary>
    public void BackButtonOnClick()
    {
        OnExit();
        selectPanel.OnEnter();
    }
}
