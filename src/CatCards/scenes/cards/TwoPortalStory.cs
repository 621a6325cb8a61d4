using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Scenes.Cards;

/// <summary>
/// The frame of the stories whose cat walks from a portal over the card's left edge to one over its right edge:
/// the story root scaled to the card, its controller, the two portals and where the walk starts and ends.
/// </summary>
public static class TwoPortalStory
{
    const float Size = 1.6f;

    /// <summary>What a two-portal story's builder fills in.</summary>
    /// <param name="Root">The story root, "<i>Name</i>Story".</param>
    /// <param name="Controller">The story's controller, on the root.</param>
    /// <param name="Entrance">The portal "ChuanSongMen" the cat comes out of.</param>
    /// <param name="Exit">The portal the cat leaves by.</param>
    /// <param name="Start">Where the walk starts, on the card below the entrance.</param>
    /// <param name="End">Where the walk ends, on the card below the exit.</param>
    public readonly record struct Frame<T>(SceneObject Root, T Controller, SceneObject Entrance, SceneObject Exit, Vector3 Start, Vector3 End);

    /// <summary>
    /// Adds the story root "<paramref name="name"/>Story" with its controller <typeparamref name="T"/> and the two
    /// portals, <paramref name="walk"/> apart, <paramref name="height"/> above the card, opening to <paramref name="door"/>.
    /// </summary>
    public static Frame<T> Build<T>(SceneObject content, string name, float walk, float door, float height,
        string entranceGlow, string exitName, string exitTag, string exitGlow) where T : Component, new()
    {
        var root = Shapes.Group(content, name + "Story", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        var start = new Vector3(-walk / 2f, 0, 0);
        var end = start + new Vector3(walk, 0, 0);
        var lift = new Vector3(0, height, 0);
        var controller = root.AddComponent<T>();
        var entrance = StoryPortal.Build(root, "ChuanSongMen", start + lift, StoryPortal.Facing, "", Color.Hex(entranceGlow), door);
        var exit = StoryPortal.Build(root, exitName, end + lift, StoryPortal.Facing, exitTag, Color.Hex(exitGlow), door);
        return new(root, controller, entrance, exit, start, end);
    }
}
