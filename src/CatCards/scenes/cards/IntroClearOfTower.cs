using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Keeps the ball-tower game's introduction off the tower, wherever the card lies: while the introduction shows, it
/// moves to the first of a few places along the screen's edges (under the clock, under the height, top right,
/// bottom left) where it does not meet the tower's outline on screen, else to the one that covers it least.
/// </summary>
public sealed class IntroClearOfTower : Component
{
    // Canvas units kept free round the panel's other parts: the clock and the height at the top, the tray below.
    const float Margin = 30f, UnderClock = 540f - 210f, UnderHeight = 540f - 270f, AboveTray = -540f + 200f;

    Camera camera = null!;
    UiRect rect = null!;
    UiGroup group = null!;

    /// <summary>The tower's model: its foot at its origin, upright, sized in its own units by <see cref="Bounds"/>.</summary>
    public SceneObject Tower { get; set; } = null!;

    /// <summary>The tower's radius and height in <see cref="Tower"/>'s units.</summary>
    public Vector2 Bounds { get; set; }

    protected override void OnCreate()
    {
        camera = Scene.Require("Main Camera").Require<Camera>();
        rect = Object.Require<UiRect>();
        group = Object.Require<UiGroup>();
    }

    protected override void OnUpdate()
    {
        if (group.Alpha <= 0f || !Tower.ActiveInHierarchy) return;
        var (towerMin, towerMax) = TowerOnCanvas();
        var half = rect.SizeDelta / 2f;
        float side = Canvas.SizeFor(Game.ScreenSize).X / 2f - Margin - half.X;
        var best = rect.AnchoredPosition;
        float least = float.MaxValue;
        foreach (var place in (ReadOnlySpan<Vector2>)[
            new(0, UnderClock - Margin - half.Y), new(-side, UnderHeight - Margin - half.Y),
            new(side, UnderClock - Margin - half.Y), new(-side, AboveTray + Margin + half.Y)])
        {
            var size = Vector2.Max(Vector2.Min(place + half, towerMax) - Vector2.Max(place - half, towerMin), Vector2.Zero);
            float covered = size.X * size.Y;
            if (covered < least) (least, best) = (covered, place);
            if (covered <= 0f) break;
        }
        rect.AnchoredPosition = best;
    }

    // The box round the tower's corners projected onto the canvas.
    (Vector2 min, Vector2 max) TowerOnCanvas()
    {
        var screen = Game.ScreenSize;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -Bounds.X : Bounds.X, (corner & 2) == 0 ? 0f : Bounds.Y, (corner & 4) == 0 ? -Bounds.X : Bounds.X);
            var p = camera.WorldToScreenPoint(Tower.TransformPoint(local), screen);
            var onCanvas = Canvas.ScreenToCanvas(new Vector2(p.X, p.Y), screen);
            (min, max) = (Vector2.Min(min, onCanvas), Vector2.Max(max, onCanvas));
        }
        return (min, max);
    }
}
