using System.Numerics;

namespace CatCards.Engine.Mathematics;

/// <summary>A placement in some object's local space: where it is and how it is turned.</summary>
/// <param name="Position">The position in the local space.</param>
/// <param name="Rotation">The rotation in the local space.</param>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation);
