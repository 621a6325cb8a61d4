using CatCards.Engine.Core;

namespace CatCards.BallTower;

/// <summary>The end tower's label, always turned to the camera.</summary>
public sealed class EndTaUIScript : Component
{
    /// <summary>The camera to face.</summary>
    public SceneObject cameraTra = null!;

    protected override void OnUpdate() => Object.LookAt(cameraTra.Position);
}
