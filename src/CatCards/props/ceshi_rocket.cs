using CatCards.Engine.Core;

namespace CatCards.Props;

/// <summary>The companion toggle: its companion object is shown and hidden together with this one.</summary>
public sealed class ceshi_rocket : Component
{
    /// <summary>The companion.</summary>
    public SceneObject gameob = null!;

    protected override void OnActivate() => gameob.SetActive(true);

    protected override void OnDeactivate() => gameob.SetActive(false);
}
