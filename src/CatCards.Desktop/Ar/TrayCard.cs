using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.UI;

namespace CatCards.Desktop.Ar;

/// <summary>
/// One card in the tray. Only a drag that stays along the tray scrolls it; a drag that leaves that line at any
/// angle, at once or after a sideways start, takes the card out onto the desk.
/// </summary>
sealed class TrayCard : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // A drag more than this steep off the tray's line is a take-out from its first movement.
    static readonly float Steepness = MathF.Tan(20f * MathF.PI / 180f);

    // Canvas units a scrolling drag may wander above or below the press before it takes the card out.
    const float Band = 24f;

    bool takingOut;

    /// <summary>The card's id.</summary>
    public string Id { get; set; } = "";

    /// <summary>The hand that moves cards on the desk.</summary>
    public DeskHand Hand { get; set; } = null!;

    /// <summary>The tray's scrolling row.</summary>
    public TrayStrip Strip { get; set; } = null!;

    // Whether a drag that has moved by these canvas units from its press takes the card out.
    static bool LeavesTray(Vector2 moved, bool firstMove) =>
        Math.Abs(moved.Y) > Band || firstMove && Math.Abs(moved.Y) > Steepness * Math.Abs(moved.X);

    void IBeginDragHandler.OnBeginDrag(PointerEvent e)
    {
        takingOut = false;
        Follow(e, firstMove: true);
    }

    void IDragHandler.OnDrag(PointerEvent e) => Follow(e, firstMove: false);

    void IEndDragHandler.OnEndDrag(PointerEvent e)
    {
        if (takingOut) Hand.EndFromTray(Id, e.Position);
        takingOut = false;
    }

    void Follow(PointerEvent e, bool firstMove)
    {
        if (!takingOut && LeavesTray((e.Position - e.PressPosition) / Canvas.ScaleFor(Game.ScreenSize), firstMove))
        {
            takingOut = true;
            Hand.BeginFromTray(Id, e.Position);
            return;
        }
        if (takingOut) Hand.DragFromTray(Id, e.Position);
        else if (!firstMove) Strip.OnDrag(e);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => takingOut = false;
}
