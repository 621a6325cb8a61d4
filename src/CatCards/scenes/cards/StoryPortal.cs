using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>A story's portal: the content's ring, with its outer and inner rings turning in opposite directions, and a shimmer as it opens and closes.</summary>
public static class StoryPortal
{
    /// <summary>
    /// How the story cards turn their portals: facing along the walk, leaning back towards the camera above the card
    /// so that they show as rings, not slits.
    /// </summary>
    public static readonly Vector3 Facing = new(-40, 90, 0);

    /// <summary>
    /// Adds a closed portal named <paramref name="name"/> with collider tag <paramref name="tag"/>, turned by
    /// <paramref name="euler"/> degrees. Its number, the digits that end its name, sets its spin: portals 3 and 5
    /// turn one way, 4 and 6 the other, the rest keep still.
    /// </summary>
    public static SceneObject Build(SceneObject parent, string name, Vector3 position, Vector3 euler, string tag, Color glow)
    {
        var portal = Portal.Build(parent, name, position, euler, tag, glow);
        portal.AddComponent<ChuanSongMenScript>().num = Number(name);
        portal.RequireChild("Ring").AddComponent<ChuanSongMenRotationScript>().speed = 120f;
        portal.RequireChild("InnerRing").AddComponent<ChuanSongMenRotationScript>().speed = -200f;
        portal.AddComponent<AudioSource>().Volume = 0.7f;
        var sound = portal.AddComponent<PortalSound>();
        sound.opening = FeedbackSounds.PortalOpen;
        sound.closing = FeedbackSounds.PortalClose;
        return portal;
    }

    /// <summary>
    /// As the portal above, under a pivot "<paramref name="name"/>Pivot" scaled by <paramref name="size"/>, so that
    /// a story's open sizes make rings the story's cat fits through.
    /// </summary>
    public static SceneObject Build(SceneObject parent, string name, Vector3 position, Vector3 euler, string tag, Color glow, float size)
    {
        var pivot = Shapes.Group(parent, name + "Pivot", position);
        pivot.LocalScale = new Vector3(size);
        return Build(pivot, name, Vector3.Zero, euler, tag, glow);
    }

    static int Number(string name) => int.TryParse(name.AsSpan(name.TrimEnd("0123456789".ToCharArray()).Length), out int number) ? number : 0;
}
