using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Menu;

/// <summary>The menu's hub: into the AR scene, into the collection, or back to the start screen. Its two big buttons slide in from the left.</summary>
public sealed class SelectPanel : Component, IPanel
{
    Button ARButton = null!;
    Button shouCangButton = null!;
    Button backButton = null!;
    IPanel shouCangPanel = null!;
    StartPanel startPanel = null!;
    UiGroup group = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        shouCangPanel = Object.RequireSibling<IPanel>("ShouCangPanel");
        startPanel = Object.RequireSibling<StartPanel>("StartPanel");
        ARButton = Object.AttachButton("ARButton", ARButtonOnClick);
        shouCangButton = Object.AttachButton("ShouCangButton", ShouCangButtonOnClick);
        backButton = Object.AttachButton("BackButton", BackButtonOnClick);
    }

    /// <summary>Shows the panel and slides its two big buttons in.</summary>
    public void OnEnter()
    {
        PanelFade.In(group);
        backButton.Object.LocalScale = Vector3.One;
        ARButton.Object.Require<UiRect>().MoveAnchoredXTo(-445, 1f);
        shouCangButton.Object.Require<UiRect>().MoveAnchoredXTo(400, 1f);
    }

    /// <summary>Hides the panel and slides its two big buttons out to the left.</summary>
    public void OnExit()
    {
        PanelFade.Out(group);
        ARButton.Object.Require<UiRect>().MoveAnchoredXTo(-1600, 1f);
        shouCangButton.Object.Require<UiRect>().MoveAnchoredXTo(-1408, 1f);
    }

    /// <summary>Leaves for the AR scene once the panel has had half a second to move away.</summary>
    public void ARButtonOnClick()
    {
        OnExit();
        Invoke(nameof(ChangeScene), 0.5f);
    }

    void ChangeScene() => Game.LoadScene(SceneIndex.AR);

    /// <summary>Opens the collection.</summary>
    public void ShouCangButtonOnClick()
    {
        OnExit();
        shouCangPanel.OnEnter();
    }

    /// <summary>Goes back to the start screen.</summary>
    public void BackButtonOnClick()
    {
        OnExit();
        startPanel.OnEnter();
    }
}
