using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Props;

/// <summary>Turns its object about one of its own axes at <see cref="speed"/> degrees a second; each spinner picks the axis.</summary>
public abstract class Spinner : Component
{
    /// <summary>Degrees a second; a negative speed spins the other way.</summary>
    public float speed = 1f;

    /// <summary>The object's own axis it spins about, as a unit vector.</summary>
    protected abstract Vector3 Axis { get; }

    protected override void OnUpdate() => Object.Rotate(Axis * (speed * DeltaTime));
}
