using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Physics;

/// <summary>Moves its object by a world velocity each frame, after the animation and before trigger contacts.</summary>
public sealed class Body : Component
{
    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }
}
