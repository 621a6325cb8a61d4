using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Tests.Stories;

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
/// A card found, moved and lost through the headless host's tracker: the change is applied at the start of the next
/// frame, as the real tracker's is, so a test may move a card between two frames of a motion.
/// </summary>
static class CardOnDesk
{
    /// <summary>The card's content object.</summary>
    public static SceneObject Content(HeadlessHost host, string id) => host.Find("TrackerRoot/" + id);

    /// <summary>The card comes into view at <paramref name="pose"/> from the next frame on.</summary>
    public static SceneObject Find(HeadlessHost host, string id, CardPose pose) => Move(host, id, pose);

    /// <summary>The card, still in view, lies at <paramref name="pose"/> from the next frame on.</summary>
    public static SceneObject Move(HeadlessHost host, string id, CardPose pose)
    {
        Tracker(host).Show(id, CardWorld.OnTable(host, pose.Position, pose.Rotation));
        return Content(host, id);
    }

    /// <summary>The card leaves the view at the next frame.</summary>
    public static void Lose(HeadlessHost host, string id) => Tracker(host).Hide(id);

    static MemoryCardTracker Tracker(HeadlessHost host) => (MemoryCardTracker)host.Game.Services.Tracker;
}
