using System.Numerics;

namespace CatCards.Engine.Physics;

/// <summary>Where a ray met a collider: the collider, the distance along the ray and the world point.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point);
