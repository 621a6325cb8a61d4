using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Menu;

/// <summary>
/// "Quit CatCards?" over the start screen, with two big buttons: quit, or stay and play on. The back key opens it
/// only from the start screen; everywhere else it goes one step back.
/// </summary>
public sealed class QuitPanel : Component, IPanel
{
    UiGroup group = null!;
    UiGroup startPanelGroup = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        startPanelGroup = Object.RequireSibling<UiGroup>("StartPanel");
        Object.AttachButton("QuitButton", QuitButtonOnClick);
        Object.AttachButton("StayButton", StayButtonOnClick);
    }

    /// <summary>Asks whether to quit, when the start screen is the one shown; elsewhere nothing.</summary>
    public void Ask()
    {
        if (startPanelGroup.BlocksRaycasts) OnEnter();
    }

    /// <inheritdoc/>
    public void OnEnter() => PanelFade.In(group);

    /// <inheritdoc/>
    public void OnExit() => PanelFade.Out(group);

    /// <summary>Ends the app.</summary>
    public void QuitButtonOnClick() => Game.Quit();

    /// <summary>Closes the question and stays on the start screen.</summary>
    public void StayButtonOnClick() => OnExit();
}
