using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Menu;

/// <summary>
/// The first screen: the cat slides in, and two seconds later the pulsing start button becomes usable. Until
/// the privacy consent is given, the consent overlay covers it and the start button leads nowhere.
/// </summary>
public sealed class StartPanel : Component, IPanel
{
    Button startButton = null!;
    Button yinSiButton = null!;
    Button lianJieButton = null!;
    Button juJueButton = null!;
    Button startPanelYinSiButton = null!;
    SelectPanel selectPanel = null!;
    UiRect catImage = null!;
    UiGroup startButtonImageGroup = null!;
    UiGroup yinSiGroup = null!;
    YinSiPanel yinSiPanel = null!;
    YongHuPanel yongHuPanel = null!;
    Button yongHuButton = null!;
    Button yinSiYongHuButton = null!;

    /// <summary>Start allowed: true once consent is known to be given.</summary>
    public bool boo;

    UiGroup group = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        selectPanel = Object.RequireSibling<SelectPanel>("SelectPanel");
        catImage = Object.RequireChild<UiRect>("CatImage");
        startButtonImageGroup = Object.RequireChild<UiGroup>("StartButtonImage");
        yinSiGroup = Object.RequireChild<UiGroup>("YinSiPanel");
        yinSiPanel = Object.RequireSibling<YinSiPanel>("YinSiPanel");
        yongHuPanel = Object.RequireSibling<YongHuPanel>("YongHuPanel");
        startButton = Object.AttachButton("StartButton", StartButtonOnClick);
        yinSiButton = Object.AttachButton("YinSiPanel/Button", YinSiButtonOnClick);
        lianJieButton = Object.AttachButton("YinSiPanel/LianJieButton", LianJieButtonOnClick);
        juJueButton = Object.AttachButton("YinSiPanel/JujueButton", JujueButtonOnClick);
        startPanelYinSiButton = Object.AttachButton("YinSiButton", LianJieButtonOnClick);
        yongHuButton = Object.AttachButton("YongHuButton", YongHuButtonOnClick);
        yinSiYongHuButton = Object.AttachButton("YinSiPanel/YongHuButton", YongHuButtonOnClick);
    }

    /// <summary>Shows the panel: the cat slides in from the left, the start button waits two seconds, and the consent overlay comes up until consent is given.</summary>
    public void OnEnter()
    {
        catImage.Object.LocalPosition = new Vector3(-2200, -960, 0);
        startButton.Interactable = false;
        startButtonImageGroup.Alpha = 0f;
        PanelFade.In(group);
        catImage.MoveAnchoredXTo(-906, 2f);
        Invoke(nameof(AfterEnter), 2f);
        if (Settings.GetInt("IsFirstPlay") != 0)
        {
            yinSiGroup.Alpha = 0f;
            yinSiGroup.BlocksRaycasts = false;
            boo = true;
        }
        else PanelFade.In(yinSiGroup);
    }

    void AfterEnter()
    {
        startButtonImageGroup.FadeTo(1f, 1f).SetLoops(-1, LoopType.Yoyo);
        startButton.Interactable = true;
    }

    /// <summary>Hides the panel.</summary>
    public void OnExit() => PanelFade.Out(group);

    /// <summary>Leads to the select panel once consent is given; after a refusal it brings the consent overlay back.</summary>
    public void StartButtonOnClick()
    {
        if (boo)
        {
            OnExit();
            selectPanel.OnEnter();
        }
        // A press that does nothing looks broken to a child; the refusal stands until someone agrees.
        else if (!yinSiGroup.BlocksRaycasts) PanelFade.In(yinSiGroup);
    }

    /// <summary>Agree: allows the start, hides the overlay and remembers the consent.</summary>
    public void YinSiButtonOnClick()
    {
        boo = true;
        PanelFade.Out(yinSiGroup);
        Settings.SetInt("IsFirstPlay", 1);
    }

    /// <summary>Opens the privacy policy.</summary>
    public void LianJieButtonOnClick() => yinSiPanel.OnEnter();

    /// <summary>Refuse: hides the overlay and keeps the start closed; nothing is remembered.</summary>
    public void JujueButtonOnClick()
    {
        PanelFade.Out(yinSiGroup);
        boo = false;
        Log.Info(false.ToString());
    }

    /// <summary>Opens the user agreement.</summary>
    public void YongHuButtonOnClick() => yongHuPanel.OnEnter();
}
