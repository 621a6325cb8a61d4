using CatCards.Engine.Core;
using CatCards.Engine.Tweening;

namespace CatCards.Props;

/// <summary>The shrink: each time its object is shown it dwindles to nothing over 10 s, and nothing brings it back.</summary>
public sealed class Test_1 : Component
{
    protected override void OnActivate() => Object.ScaleTo(0f, 10f);
}
