using CatCards.Engine.Core;

namespace CatCards.Fish;

/// <summary>On the fish card: once settled, finding the card shows the fish content; nothing here hides it again.</summary>
public sealed class FishImageTarget : Component
{
    bool isBegin;
    public SceneObject? fishController;

    protected override void OnStart() => Invoke(nameof(IsBegin), 1f);

    protected override void OnActivate()
    {
        if (isBegin) fishController?.SetActive(true);
    }

    void IsBegin() => isBegin = true;
}
