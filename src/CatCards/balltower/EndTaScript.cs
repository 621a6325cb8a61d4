using CatCards.Engine.Core;
using CatCards.Engine.Input;

namespace CatCards.BallTower;

/// <summary>The end tower: a one-finger sideways swipe anywhere on the screen spins it about its own up axis.</summary>
public sealed class EndTaScript : Component
{
    /// <summary>The spin factor.</summary>
    public float speed = 1f;

    protected override void OnUpdate()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved) return;
        float dt = DeltaTime;
        Object.Rotate(new System.Numerics.Vector3(0, -dt * dt * touch.DeltaPosition.X * speed, 0));
    }
}
