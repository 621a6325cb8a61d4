using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.Video;

/// <summary>A lesson screen on the lesson card: a tap opens the video panel on this screen's lesson.</summary>
public sealed class PingMuScript : Component, IPressHandler
{
    /// <summary>The lesson, 1 to 5, that this screen opens.</summary>
    public int videoNum;

    VideoPanel videoPanel = null!;

    /// <inheritdoc/>
    protected override void OnCreate() => videoPanel = Scene.Require("Canvas1").RequireChild<VideoPanel>("VideoPanel");

    /// <inheritdoc/>
    public void OnPress()
    {
        videoPanel.videoNum = videoNum;
        videoPanel.OnEnter();
    }
}
