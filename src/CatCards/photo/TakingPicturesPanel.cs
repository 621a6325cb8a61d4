using CatCards.Collection;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;

namespace CatCards.Photo;

/// <summary>
/// The photo booth: the viewed cat over the camera picture, to be dragged, pinched, turned with a slider and made
/// to play; the shutter hides the controls, reads the whole window at the end of a frame and hands the picture
/// to the gallery as a JPEG named after the time. The first visit ever opens the photo help.
/// </summary>
public sealed class TakingPicturesPanel : Component, IPanel
{
    const float ControlsFade = 0.3f;

    /// <summary>The gallery album photos go to.</summary>
    public const string Album = "Camera";

    UiGroup group = null!;
    UiGroup backPanelGroup = null!;
    Button closeButton = null!;
    Button takingButton = null!;
    Button helpButton = null!;
    Slider slider = null!;
    ShouCangPanel shouCangPanel = null!;
    ModelController modelController = null!;
    ModelPanel modelPanel = null!;
    TakingPictureHelpPanel takingPictureHelpPanel = null!;
    Button modelButton = null!;
    SceneObject models = null!;
    int aniNum;
    FrameCapture? capture;
    PhotoSaved photoSaved = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        backPanelGroup = Object.RequireSibling<UiGroup>("BackPanel");
        shouCangPanel = Object.RequireSibling<ShouCangPanel>("ShouCangPanel");
        modelController = Scene.Require("Model").Require<ModelController>();
        modelPanel = Object.RequireSibling<ModelPanel>("ModelPanel");
        takingPictureHelpPanel = Scene.Require("Canvas1").RequireChild<TakingPictureHelpPanel>("TakingPictureHelpPanel");
        models = Scene.Require("Model");
        takingButton = Object.AttachButton("MenuPanel/TakingButton", OnClick);
        slider = Object.RequireChild<Slider>("MenuPanel/Slider");
        slider.ValueChanged += SliderOnClick;
        closeButton = Object.AttachButton("CloseButton", CloseButtonOnClick);
        helpButton = Object.AttachButton("HelpButton", HelpButtonOnClick);
        modelButton = Object.AttachButton("MenuPanel/ModelButton", ModelButtonOnClick);
        photoSaved = Object.Require<PhotoSaved>();
    }

    /// <summary>Shows the panel over the camera picture with the viewed cat; the very first visit opens the help.</summary>
    public void OnEnter()
    {
        PanelFade.In(group);
        backPanelGroup.FadeTo(0f, PanelFade.Seconds);
        modelController.OpenModel(GameController.instance!.showModel);
        if (Settings.GetInt("IsFirstTakingPictrue") == 0)
        {
            takingPictureHelpPanel.OnEnter();
            Settings.SetInt("IsFirstTakingPictrue", 1);
        }
    }

    /// <summary>Hides the panel and the cat, brings the menu background back and turns the slider back to 0.</summary>
    public void OnExit()
    {
        PanelFade.Out(group);
        backPanelGroup.FadeTo(1f, PanelFade.Seconds);
        modelController.CloseModel();
        slider.Value = 0f;
        photoSaved.Clear();
    }

    /// <summary>Back to the collection.</summary>
    public void CloseButtonOnClick()
    {
        shouCangPanel.OnEnter();
        OnExit();
    }

    /// <summary>Opens the photo help.</summary>
    public void HelpButtonOnClick() => takingPictureHelpPanel.OnEnter();

    /// <summary>Turns the viewed cat by the slider's value in full turns.</summary>
    public void SliderOnClick(float num) => modelController.ChangeModelAngle(num);

    /// <summary>Makes the viewed cat play one of its two click animations, chosen at random.</summary>
    public void ModelButtonOnClick()
    {
        aniNum = Random.Next(2);
        var animator = models.GetChild(GameController.instance!.showModel - 1).GetChild(0).Require<Animator>();
        animator.SetTrigger(aniNum == 0 ? "click1" : "click2");
    }

    /// <summary>The shutter: the controls fade out and stop taking presses, and the picture is taken a moment later.</summary>
    public void OnClick()
    {
        group.FadeTo(0f, ControlsFade);
        group.BlocksRaycasts = false;
        Invoke(nameof(Taking), 0.4f);
    }

    void Taking() => getTexture2d();

    // The capture routine: the window is read once this frame is drawn, and the rest follows in a later frame.
    void getTexture2d() => capture = Game.Services.Screen.CaptureEndOfFrame();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (capture is not { Done: true } done) return;
        capture = null;
        if (done.Picture is { } screen) Save(screen);
        group.FadeTo(1f, ControlsFade);
        group.BlocksRaycasts = true;
    }

    // The picture goes through a lossless PNG round trip and on to the gallery, which is not waited for; the
    // services log their own failures, and the photo's card says whether it was stored.
    void Save(Bitmap screen)
    {
        var screenCapture = Game.Services.Screen;
        if (screenCapture.EncodePng(screen) is not { } png || screenCapture.DecodePng(png) is not { } photo) return;
        photoSaved.Taken(photo, Game.Services.Gallery.SaveAsync(photo, Album, PhotoName.At(Game.Services.Now())));
    }
}
