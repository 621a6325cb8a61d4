using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Shared;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Keeps a card's name label beside the card's printed name, never over it: below the card's bottom edge, else
/// to the left or right of the name, else above the card — the first place where the whole label is on screen.
/// </summary>
public sealed class NameLabelPlacement : Component
{
    // In card space: x along the card, z up it; the printed name sits on the card's lowest fifth.
    static readonly Vector3[] Places =
    [
        new(0f, 0.1f, -0.86f),
        new(-0.93f, 0.1f, -0.6f),
        new(0.93f, 0.1f, -0.6f),
        new(0f, 0.1f, 0.86f),
    ];

    Camera camera = null!;

    /// <summary>The label's half width and half height, in the label's own units.</summary>
    public Vector2 HalfSize { get; set; }

    protected override void OnCreate() => camera = Scene.Require("Main Camera").Require<Camera>();

    protected override void OnUpdate()
    {
        foreach (var place in Places)
        {
            Object.LocalPosition = place;
            if (OnScreen()) return;
        }
        Object.LocalPosition = Places[0];
    }

    /// <summary>Whether the label, turned to the camera at its place, shows whole on screen.</summary>
    public bool OnScreen()
    {
        var screen = Game.ScreenSize;
        var scale = Object.LossyScale;
        var right = camera.Object.Right * HalfSize.X * scale.X;
        var up = camera.Object.Up * HalfSize.Y * scale.Y;
        var centre = Object.Position;
        foreach (var corner in (ReadOnlySpan<Vector3>)[centre - right - up, centre + right - up, centre - right + up, centre + right + up])
        {
            var p = camera.WorldToScreenPoint(corner, screen);
            if (p.Z <= 0f || p.X < 0f || p.Y < 0f || p.X > screen.X || p.Y > screen.Y) return false;
        }
        return true;
    }
}
