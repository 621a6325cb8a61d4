using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>On the little theatre card: its timeline plays while the card is seen, and the scan guide gives way to it.</summary>
public sealed class TimeLineControllerScript : Component
{
    Timeline timeLine = null!;
    public SceneObject lineImage = null!;

    protected override void OnCreate() => timeLine = Object.Require<Timeline>();

    protected override void OnActivate()
    {
        timeLine.Play();
        lineImage.SetActive(false);
    }

    protected override void OnDeactivate()
    {
        timeLine.Stop();
        lineImage.SetActive(true);
    }
}
