using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Props;

/// <summary>
/// The follower: every <see cref="timeMax"/> seconds it sets off towards where its target is now, taking
/// <see cref="speed"/> seconds to get there, so it trails behind a moving target and settles onto a still one.
/// </summary>
public sealed class DianZiYanWaiScript : Component
{
    /// <summary>Seconds each leg of the chase lasts (a duration, not a rate).</summary>
    public float speed = 1f;

    /// <summary>The object followed.</summary>
    public SceneObject target = null!;

    /// <summary>Seconds between two looks at the target.</summary>
    public float timeMax = 0.5f;

    float timer;

    protected override void OnUpdate()
    {
        timer += DeltaTime;
        if (timer < timeMax) return;
        timer = 0f;
        var goal = target.Position;
        if ((Object.Position - goal).Length() >= 0.01f) CardFrame.SlideTo(Object, target, speed);
        else Object.Position = goal;
    }
}
