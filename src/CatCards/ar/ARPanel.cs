using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>
/// The AR scene's overlay: back to the menu, the help card with its sound (opened by itself on the very first
/// visit), and the scan guide. It is also the registry of found cats, which it stores in the first empty
/// discovery slot, and it opens a one-second grace period on entry during which found cards count for nothing.
/// </summary>
public sealed class ARPanel : Component, IPanel
{
    /// <summary>Where the help card rests, small, while the help is closed.</summary>
    public static readonly Vector2 HelpCardRest = new(471.6f, -880.7f);

    /// <summary>The help card's scale while the help is closed.</summary>
    public const float HelpCardRestScale = 0.1f;

    Button playAniButton = null!;
    Button backButton = null!;
    Button helpButton = null!;
    Button closeHelpButton = null!;
    string[] modelName = [];
    List<int> modelNumList = [];

    /// <summary>False during the grace period after the scene loads, true from one second after the first entry on.</summary>
    public bool isStart;

    UiGroup helpPanelGroup = null!;

    /// <summary>The scan guide, the frame at "ARPanel/Image/LineImage" under "Canvas".</summary>
    public SceneObject lineImage = null!;

    UiRect helpBackPanelRect = null!;
    AudioSource audio = null!;

    /// <summary>The panel's UI group.</summary>
    public UiGroup group = null!;

    /// <summary>Celebrates a cat stored for the first time; none when null.</summary>
    public NewCatMoment? newCat;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        modelName = ["model1", "model2", "model3", "model4", "model5", "model6", "model7", "model8"];
        helpPanelGroup = Object.RequireChild<UiGroup>("HelpPanel");
        helpBackPanelRect = Object.RequireChild<UiRect>("HelpPanel/BackPanel");
        audio = Object.Require<AudioSource>();
        OnEnter();
        backButton = Object.AttachButton("BackButton", BackButtonOnClick);
        playAniButton = Object.AttachButton("PlayAnimatorButton", PlayAnimatorButtonOnClick);
        helpButton = Object.AttachButton("HelpButton", HelpButtonOnClick);
        closeHelpButton = Object.AttachButton("HelpPanel/BackPanel/CloseHelpButton", CloseHelpButtonOnClick);
    }

    /// <summary>Shows the panel and the scan guide, opens the help on the first visit ever, reloads the cats already found, marks the AR scene as visited and starts the grace period.</summary>
    public void OnEnter()
    {
        PanelFade.In(group);
        lineImage.SetActive(true);
        if (Settings.GetInt("IsFirstOpenARPanel") == 0)
        {
            HelpButtonOnClick();
            Settings.SetInt("IsFirstOpenARPanel", 1);
        }
        modelNumList = [];
        foreach (var key in modelName)
        {
            int value = Settings.GetInt(key);
            if (value != 0) modelNumList.Add(value);
        }
        GameController.isARSceneBack = true;
        Invoke(nameof(ChangeIsStart), 1f);
    }

    /// <summary>Hides the panel; the grace period and the scan guide keep their state.</summary>
    public void OnExit() => PanelFade.Out(group);

    /// <summary>Registers a found cat: a number not seen before goes into the first empty discovery slot, if any is left.</summary>
    public void AddModel(int num)
    {
        if (modelNumList.Contains(num)) return;
        modelNumList.Add(num);
        foreach (var key in modelName)
        {
            if (Settings.GetInt(key) != 0) continue;
            Settings.SetInt(key, num);
            newCat?.Show(num);
            return;
        }
    }

    void ChangeIsStart() => isStart = true;

    /// <summary>Back to the menu scene, at once.</summary>
    public void BackButtonOnClick() => Game.LoadScene(SceneIndex.Menu);

    /// <summary>Does nothing.</summary>
    public void PlayAnimatorButtonOnClick() { }

    /// <summary>Opens the help: the card grows from its corner to the centre and the help sound plays.</summary>
    public void HelpButtonOnClick()
    {
        PanelFade.In(helpPanelGroup);
        CornerCard.Grow(helpBackPanelRect);
        audio.Play();
    }

    /// <summary>Closes the help: the card shrinks back to its corner and the sound stops.</summary>
    public void CloseHelpButtonOnClick()
    {
        PanelFade.Out(helpPanelGroup);
        CornerCard.Shrink(helpBackPanelRect, HelpCardRest, HelpCardRestScale);
        audio.Stop();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (QuitKeys.Pressed(Input)) Game.Quit();
    }
}
