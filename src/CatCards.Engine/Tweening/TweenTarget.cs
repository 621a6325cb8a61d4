/*
 * Tells TweenWriter which property to read or write and which type to cast the target to.
 */
namespace CatCards.Engine.Tweening;

/// <summary>The quantity a tween writes.</summary>
public enum TweenTarget
{
    GroupAlpha, AnchoredPosition, AnchoredX, LocalPosition, Position, LocalCoordinate, Coordinate,
    LocalScale, Rotation, LocalRotation, GraphicColor, MaterialColor, MaterialFloat,
}
