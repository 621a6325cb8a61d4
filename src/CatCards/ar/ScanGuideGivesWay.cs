using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>
/// On "TrackerRoot": "Show me a cat card!" never stays up while a card is shown. Each frame in which any card's
/// content is active the scan guide is hidden, the first find of a card and the settling time of its own
/// behaviours included; when the last card goes, the guide is left as those behaviours set it.
/// </summary>
public sealed class ScanGuideGivesWay : Component
{
    SceneObject scanGuide = null!;

    protected override void OnCreate() => scanGuide = Scene.ScanGuide();

    protected override void OnUpdate()
    {
        if (scanGuide.ActiveSelf && AnyCardShown()) scanGuide.SetActive(false);
    }

    // An index loop: this runs every frame, and a foreach over the list would box its enumerator.
    bool AnyCardShown()
    {
        var cards = Object.Children;
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].ActiveSelf) return true;
        return false;
    }
}
