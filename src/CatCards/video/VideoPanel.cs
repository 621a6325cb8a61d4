using CatCards.AR;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Video;

/// <summary>
/// The little cinema over the AR screen. Opening it plays a lesson, hides the AR panel and switches the tracker off;
/// closing it stops the lesson, brings the AR panel back and starts the tracker again. It is only ever faded.
/// </summary>
public sealed class VideoPanel : Component, IPanel
{
    UiGroup group = null!;
    VideoPlayerTeach videoPlayerTeach = null!;

    /// <summary>The lesson to play, set by the tapped screen before opening.</summary>
    public int videoNum;

    Button closeButton = null!;
    ARPanel arPanel = null!;
    SceneObject trackerRoot = null!;
    UiGroup playImage = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        videoPlayerTeach = Object.RequireChild<VideoPlayerTeach>("BlackPanel");
        closeButton = Object.AttachButton("BlackPanel/CloseButton", CloseButtonOnClick);
        var canvas = Scene.Require("Canvas");
        arPanel = canvas.RequireChild<ARPanel>("ARPanel");
        trackerRoot = Scene.Require("TrackerRoot");
        playImage = canvas.RequireChild<UiGroup>("PlayImage");
    }

    /// <summary>Shows the panel and starts the lesson; the AR panel hides and the tracker stops while it is open.</summary>
    public void OnEnter()
    {
        PanelFade.In(group);
        videoPlayerTeach.videoNum = videoNum;
        videoPlayerTeach.Init();
        arPanel.OnExit();
        trackerRoot.SetActive(false);
        playImage.Alpha = 0f;
        Invoke(nameof(OpenPlayImage), 1f);
    }

    void OpenPlayImage() => playImage.Object.SetActive(true);

    void CloseButtonOnClick()
    {
        videoPlayerTeach.VideoStop();
        OnExit();
    }

    /// <summary>Hides the panel, brings the AR panel back and restarts the tracker.</summary>
    public void OnExit()
    {
        PanelFade.Out(group);
        arPanel.OnEnter();
        // Off and on again, so that the tracker starts afresh even if something switched it on meanwhile.
        trackerRoot.SetActive(false);
        trackerRoot.SetActive(true);
        playImage.FadeTo(0f, PanelFade.Seconds);
        playImage.Alpha = 0f;
        videoPlayerTeach.Refresh();
        playImage.Object.SetActive(false);
    }
}
