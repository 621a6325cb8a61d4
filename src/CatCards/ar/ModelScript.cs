using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>On a cat card's content: registers the card's cat with the AR panel 1 s after each activation, and hides the scan guide.</summary>
public sealed class ModelScript : Component
{
    public int modelNum;
    ARPanel arPanel = null!;
    SceneObject lineImage = null!;

    protected override void OnActivate()
    {
        (arPanel, lineImage) = Scene.FindArPanel<ARPanel>();
        Invoke(nameof(OnEnableAfter), 1f);
    }

    void OnEnableAfter()
    {
        if (!arPanel.isStart) return;
        arPanel.AddModel(modelNum);
        lineImage.SetActive(false);
    }
}
