using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Props;

/// <summary>Keeps a prop out of sight while its owner's entrance animation plays.</summary>
public sealed class huangmao_con : Component
{
    /// <summary>The prop to hide.</summary>
    public SceneObject guantou = null!;

    Animator animator = null!;

    /// <inheritdoc/>
    protected override void OnCreate() => animator = Object.Require<Animator>();

    /// <inheritdoc/>
    protected override void OnActivate() => guantou.SetActive(false);

    /// <inheritdoc/>
    protected override void OnUpdate() => guantou.SetActive(animator.CurrentStateName != "ruchangdonghua");
}
