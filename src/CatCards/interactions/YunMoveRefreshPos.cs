using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Interactions;

/// <summary>
/// On a movable cloud: back to where it was built each time its card is found again. The pose is kept in the
/// card's frame (relative to the cloud's parent), since here the card, not the camera, moves about the world.
/// </summary>
public sealed class YunMoveRefreshPos : Component
{
    Vector3 startPos;
    Vector3 startRotation;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        startPos = Object.LocalPosition;
        startRotation = Object.LocalEulerAngles;
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        Object.LocalPosition = startPos;
        Object.LocalEulerAngles = startRotation;
    }
}
