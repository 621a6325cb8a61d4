using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;

namespace CatCards.Tests.Shared;

/// <summary>Where a card lies in view: the world position and rotation the tracker gives its content object.</summary>
readonly record struct CardPose(Vector3 Position, Quaternion Rotation)
{
    /// <summary>Flat on the desk at the origin, as the test cameras look at it.</summary>
    public static readonly CardPose Desk = new(Vector3.Zero, Quaternion.Identity);

    /// <summary>The pose turned by <paramref name="degrees"/> about a world axis through the card's centre.</summary>
    public CardPose Turned(Vector3 axis, float degrees) =>
        this with { Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f) * Rotation) };
}

/// <summary>
/// A card found, moved and lost the way the tracker does it: its content object is active while the card is seen
/// and placed on the card's pose at the start of a frame.
/// </summary>
static class CardOnDesk
{
    /// <summary>The card's content object.</summary>
    public static SceneObject Content(HeadlessHost host, string id) => host.Find("TrackerRoot/" + id);

    /// <summary>The card comes into view at <paramref name="pose"/>.</summary>
    public static SceneObject Find(HeadlessHost host, string id, CardPose pose)
    {
        var content = Move(host, id, pose);
        content.SetActive(true);
        return content;
    }

    /// <summary>The card, still in view, now lies at <paramref name="pose"/>.</summary>
    public static SceneObject Move(HeadlessHost host, string id, CardPose pose)
    {
        var content = Content(host, id);
        content.Position = pose.Position;
        content.Rotation = pose.Rotation;
        return content;
    }

    /// <summary>The card leaves the view.</summary>
    public static void Lose(HeadlessHost host, string id) => Content(host, id).SetActive(false);
}
