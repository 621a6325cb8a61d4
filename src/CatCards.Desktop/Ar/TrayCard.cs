using CatCards.Engine.Core;
using CatCards.Engine.UI;

namespace CatCards.Desktop.Ar;

/// <summary>
/// One card in the tray. A drag that starts upwards takes the card out onto the desk; a sideways one scrolls
/// the tray instead.
/// </summary>
internal sealed class TrayCard : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool takingOut;

    /// <summary>The card's id.</summary>
    public string Id { get; set; } = "";

    /// <summary>The hand that moves cards on the desk.</summary>
    public DeskHand Hand { get; set; } = null!;

    /// <summary>The tray's scrolling row.</summary>
    public TrayStrip Strip { get; set; } = null!;

    void IBeginDragHandler.OnBeginDrag(PointerEvent e)
    {
        var moved = e.Position - e.PressPosition;
        takingOut = moved.Y > Math.Abs(moved.X);
        if (takingOut) Hand.BeginFromTray(Id, e.Position);
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (takingOut) Hand.DragFromTray(Id, e.Position);
        else Strip.OnDrag(e);
    }

    void IEndDragHandler.OnEndDrag(PointerEvent e)
    {
        if (takingOut) Hand.EndFromTray(Id, e.Position);
        takingOut = false;
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => takingOut = false;
}
