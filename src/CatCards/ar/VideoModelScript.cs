using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>On the lesson card's content: hides the scan guide 1 s after each activation once the grace period is over.</summary>
public sealed class VideoModelScript : Component
{
    ARPanel arPanel = null!;
    SceneObject lineImage = null!;

    protected override void OnActivate()
    {
        (arPanel, lineImage) = Scene.FindArPanel<ARPanel>();
        Invoke(nameof(OnEnableAfter), 1f);
    }

    void OnEnableAfter()
    {
        if (arPanel.isStart) lineImage.SetActive(false);
    }
}
