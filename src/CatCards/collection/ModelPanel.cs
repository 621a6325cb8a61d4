using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;

namespace CatCards.Collection;

/// <summary>
/// Shows the viewed cat spinning, with an info button for its card, a photo button for the photo panel and a
/// close button back to the collection. The info and photo buttons slide in from the left on entry.
/// </summary>
public sealed class ModelPanel : Component, IPanel
{
    UiGroup group = null!;
    ModelController modelController = null!;
    IPanel takingPicturePanel = null!;
    Button infoButton = null!;
    Button takingPictureButton = null!;
    Button closeButton = null!;
    InfoModelPanel infoModelPanel = null!;
    ShouCangPanel shouCangPanel = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        modelController = Scene.Require("Model").Require<ModelController>();
        takingPicturePanel = Object.RequireSibling<IPanel>("TakingPicturesPanel");
        infoButton = Object.RequireChild<Button>("InfoButton");
        takingPictureButton = Object.RequireChild<Button>("TakingPictureButton");
        closeButton = Object.RequireChild<Button>("CloseButton");
        infoModelPanel = Scene.Require("Canvas1").RequireChild<InfoModelPanel>("InfoModelPanel");
        shouCangPanel = Object.RequireSibling<ShouCangPanel>("ShouCangPanel");
        infoButton.Click += InfoButtonOnClick;
        takingPictureButton.Click += TakingPictureButtonOnClick;
        closeButton.Click += CloseButtonOnClick;
    }

    /// <summary>Shows the panel and the viewed cat, which spins while the panel is open.</summary>
    public void OnEnter()
    {
        PanelFade.In(group);
        modelController.OpenModel(GameController.instance!.showModel);
        GameController.instance.isInModelPanel = true;
        infoButton.Object.Require<UiRect>().MoveAnchoredXTo(-250f, 0.8f);
        takingPictureButton.Object.Require<UiRect>().MoveAnchoredXTo(250f, 0.7f);
    }

    /// <summary>Hides the panel and the cat, and slides the two buttons back out to the left.</summary>
    public void OnExit()
    {
        PanelFade.Out(group);
        GameController.instance!.isInModelPanel = false;
        modelController.CloseModel();
        infoButton.Object.Require<UiRect>().MoveAnchoredXTo(-1724f, 1f);
        takingPictureButton.Object.Require<UiRect>().MoveAnchoredXTo(-1224f, 0.7f);
    }

    /// <summary>Opens the cat's information card over the panel, which stays open.</summary>
    public void InfoButtonOnClick() => infoModelPanel.OnEnter();

    /// <summary>Leads on to the photo panel.</summary>
    public void TakingPictureButtonOnClick()
    {
        OnExit();
        takingPicturePanel.OnEnter();
    }

    /// <summary>Back to the collection.</summary>
    public void CloseButtonOnClick()
    {
        shouCangPanel.OnEnter();
        OnExit();
    }
}
