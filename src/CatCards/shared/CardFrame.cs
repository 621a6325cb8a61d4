using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Tweening;

namespace CatCards.Shared;

/// <summary>
/// The frame that angles written for a card mean. Where the tracker keeps the card fixed, the world is the card;
/// here the camera is fixed and the card moves, so "world" angles of a card's props are taken in the frame of
/// the card's content object (the child of "TrackerRoot" that holds the prop).
/// </summary>
public static class CardFrame
{
    /// <summary>The world rotation that has <paramref name="degrees"/> as Euler angles in the card frame of <paramref name="obj"/>.</summary>
    public static Quaternion Rotation(SceneObject obj, Vector3 degrees) => Of(obj) * Euler.ToQuaternion(degrees);

    /// <summary>
    /// The same rotation relative to the parent of <paramref name="obj"/>: a tween towards it stays true while the
    /// card moves, where one towards a world rotation would leave the prop turned by whatever the card turned.
    /// </summary>
    public static Quaternion LocalRotation(SceneObject obj, Vector3 degrees) =>
        obj.Parent == null ? Rotation(obj, degrees) : Quaternion.Inverse(obj.Parent.Rotation) * Rotation(obj, degrees);

    /// <summary>
    /// Moves <paramref name="obj"/> to the world point <paramref name="target"/> has now, over
    /// <paramref name="seconds"/>, in its parent's frame: the slide ends on the same place of the card however the
    /// card moves meanwhile, where a slide to a world point would end where the card was.
    /// </summary>
    public static void SlideTo(SceneObject obj, SceneObject target, float seconds) =>
        obj.MoveLocalTo(obj.RequireParent().InverseTransformPoint(target.Position), seconds);

    static Quaternion Of(SceneObject obj)
    {
        for (var o = obj; o.Parent != null; o = o.Parent)
            if (o.Parent.Name == "TrackerRoot") return o.Rotation;
        return Quaternion.Identity;
    }
}
