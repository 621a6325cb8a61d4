using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Fish;

/// <summary>On the fish content: the scan guide gives way while the fish are shown and comes back when they go, once settled.</summary>
public sealed class FishController : Component
{
    SceneObject UILine = null!;
    bool isBegin;

    protected override void OnStart()
    {
        UILine = Scene.ScanGuide();
        Invoke(nameof(IsBegin), 0.5f);
    }

    protected override void OnActivate()
    {
        if (isBegin) UILine.SetActive(false);
    }

    protected override void OnDeactivate()
    {
        if (isBegin) UILine.SetActive(true);
    }

    void IsBegin() => isBegin = true;
}
