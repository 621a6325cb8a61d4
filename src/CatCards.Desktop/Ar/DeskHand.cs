using System.Numerics;
using CatCards.Desktop.Cameras;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.UI;
using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The user's hand on the virtual desk: drags cards out of the tray and around the desk, turns them with the
/// wheel, tilts them with Shift and the wheel, and lifts them off with a right click or by dropping them on the
/// tray. A press on the desk becomes a drag only after the pointer has moved a little, so taps still reach the
/// cats on the cards; a press that the UI or a 3D collider claimed first never moves a card.
/// </summary>
sealed class DeskHand(Game game, VirtualCamera desk)
{
    const float TurnPerNotch = 15f, TiltPerNotch = 5f;

    string? held;
    PlacedCard? heldPose;
    Vector2 grabOffset, pressedAt;
    bool moving, fromTray;

    /// <summary>The tray, once built; drops on it lift cards off the desk.</summary>
    public CardTray? Tray { get; set; }

    string? Dragging => moving ? held : null;

    CoverMapping Mapping => new(game.ScreenSize, new Vector2(desk.FrameSize.Width, desk.FrameSize.Height));

    /// <summary>The desk pixel under a screen point, kept inside the picture.</summary>
    public Point2f DeskPixel(Vector2 screen) => InPicture(Mapping.ScreenToPicture(screen));

    Point2f InPicture(Vector2 p) =>
        new(Math.Clamp(p.X, 0, desk.FrameSize.Width - 1), Math.Clamp(p.Y, 0, desk.FrameSize.Height - 1));

    /// <summary>Desk presses, drags, wheel turns and right clicks of this frame; runs after the UI and the colliders claimed their share.</summary>
    public void Update(Scene scene)
    {
        var input = game.Input;
        var pointer = input.PointerPosition;
        if (input.PressUnclaimed && desk.TopCardAt(DeskPixel(pointer)) is { } pressed)
        {
            input.ClaimPress(PressClaim.Host);
            held = pressed.Id;
            fromTray = false;
            pressedAt = pointer;
            grabOffset = new Vector2(pressed.Centre.X, pressed.Centre.Y) - Mapping.ScreenToPicture(pointer);
        }
        if (held != null && !fromTray)
        {
            if (!moving && input.PointerHeld && Vector2.Distance(pointer, pressedAt) >= UiEventSystem.DragThreshold) Lift();
            if (moving && (input.PointerHeld || input.PointerUp)) MoveTo(pointer);
            if (input.PointerUp || !input.PointerHeld) Drop(pointer);
        }
        if (input.Wheel != 0f) Turn(scene, pointer, input);
        if (input.SecondaryDown && !OverUi(scene, pointer) && desk.TopCardAt(DeskPixel(pointer)) is { } lifted) desk.Remove(lifted.Id);
    }

    /// <summary>A card's drag out of the tray began.</summary>
    public void BeginFromTray(string id, Vector2 screen)
    {
        held = id;
        fromTray = true;
        grabOffset = Vector2.Zero;
        Lift();
        MoveTo(screen);
    }

    /// <summary>The card dragged out of the tray moved.</summary>
    public void DragFromTray(string id, Vector2 screen)
    {
        if (held == id && fromTray) MoveTo(screen);
    }

    /// <summary>The card dragged out of the tray was let go.</summary>
    public void EndFromTray(string id, Vector2 screen)
    {
        if (held == id && fromTray) Drop(screen);
    }

    void Lift()
    {
        moving = true;
        desk.Highlighted = held;
    }

    // Over the tray the card leaves the desk and the tray shows it under the pointer; elsewhere it lies on the desk.
    void MoveTo(Vector2 screen)
    {
        if (held == null) return;
        bool overTray = Tray?.Covers(screen) ?? false;
        Tray?.ShowGhost(overTray ? held : null, screen);
        // The card keeps its turn and tilt while it is away over the tray.
        heldPose = desk.Find(held) ?? heldPose;
        if (overTray)
        {
            desk.Remove(held);
            return;
        }
        var centre = InPicture(Mapping.ScreenToPicture(screen) + grabOffset);
        desk.Place(heldPose != null ? heldPose with { Centre = centre } : new PlacedCard(held, centre));
    }

    void Drop(Vector2 screen)
    {
        if (moving && held != null && (Tray?.Covers(screen) ?? false)) desk.Remove(held);
        Tray?.ShowGhost(null, screen);
        desk.Highlighted = null;
        held = null;
        heldPose = null;
        moving = fromTray = false;
    }

    void Turn(Scene scene, Vector2 pointer, InputState input)
    {
        var card = Dragging is { } id ? desk.Find(id) : OverUi(scene, pointer) ? null : desk.TopCardAt(DeskPixel(pointer));
        if (card == null) return;
        bool tilt = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        desk.Place(tilt
            ? card with { Tilt = Math.Clamp(card.Tilt + input.Wheel * TiltPerNotch, 0, ArCamera.MaxCardTilt) }
            : card with { Turn = card.Turn + input.Wheel * TurnPerNotch });
    }

    bool OverUi(Scene scene, Vector2 pointer) => game.Ui.HitTest(scene, pointer) != null;
}
