using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;

namespace CatCards.Engine.UI;

/// <summary>
/// Turns the primary pointer into UI events: hit testing from the top canvas down (later siblings and children
/// first, groups with blocking off skipped, masks honoured), then enter and exit, down, drag, up and click.
/// A press that hits a UI target is claimed by the UI (<see cref="InputState.PressClaim"/>) and reaches nothing else.
/// An event goes to the nearest object up from the hit that handles it, and there to every component that handles it,
/// so that a slider and a behaviour beside it both hear the same press and drag.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 8f;

    readonly Game game;
    readonly PointerEvent e = new();
    readonly List<Canvas> canvases = [];
    static readonly Comparison<Canvas> BySortOrder = (a, b) => a.SortOrder.CompareTo(b.SortOrder);
    SceneObject? hovered, pressed;
    IPointerClickHandler? clickTarget;
    IDragHandler? dragTarget;
    bool dragging, eligibleForClick;
    Vector2 pressPosition, lastPosition;

    internal UiEventSystem(Game game) => this.game = game;

    /// <summary>The topmost UI target under a screen point, or null.</summary>
    public SceneObject? HitTest(Scene scene, Vector2 screenPoint)
    {
        CollectCanvases(scene);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.TryGetScreenMapping(out var origin, out float scale)) continue;
            var point = canvas.CanvasToWorld((screenPoint - origin) / scale);
            if (HitInTree(canvas.Object, point) is { } hit) return hit;
        }
        return null;
    }

    void CollectCanvases(Scene scene)
    {
        canvases.Clear();
        // By index: enumerating the read-only list would box an enumerator every frame.
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas canvas && canvas.IsActiveAndEnabled)
            {
                canvas.Fit(game.ScreenSize);
                canvases.Add(canvas);
            }
        // A stable sort keeps creation order among equal sort orders.
        for (int i = 1; i < canvases.Count; i++)
            for (int j = i; j > 0 && BySortOrder(canvases[j - 1], canvases[j]) > 0; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
    }

    static SceneObject? HitInTree(SceneObject obj, Vector3 point)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.GetComponent<UiGroup>() is { BlocksRaycasts: false }) return null;
        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && obj.GetComponent<UiRect>() is { } mask && !mask.Contains(point)) return null;
        for (int i = obj.Children.Count - 1; i >= 0; i--)
            if (HitInTree(obj.Children[i], point) is { } hit) return hit;
        if (obj.GetComponent<Graphic>() is { RaycastTarget: true } g && g.IsActiveAndEnabled && g.Object.GetComponent<UiRect>() is { } rect && rect.Contains(point))
            return obj;
        return null;
    }

    internal void Dispatch(Scene scene)
    {
        var input = game.Input;
        var position = input.PointerPosition;
        var hit = HitTest(scene, position);
        e.Position = position;
        e.CanvasPosition = Canvas.ScreenToCanvas(position, game.ScreenSize);
        e.Delta = position - lastPosition;
        e.PressPosition = pressPosition;
        e.Hit = hit;
        e.Wheel = input.Wheel;
        lastPosition = position;

        if (hit != hovered)
        {
            if (hovered != null && !hovered.IsDestroyed) Send<IPointerExitHandler>(hovered, static (h, ev) => h.OnPointerExit(ev));
            hovered = hit;
            if (hit != null) Send<IPointerEnterHandler>(hit, static (h, ev) => h.OnPointerEnter(ev));
        }

        if (input.Wheel != 0f && hit != null) Send<IScrollHandler>(hit, static (h, ev) => h.OnScroll(ev));

        if (input.PointerDown)
        {
            pressed = hit;
            pressPosition = e.PressPosition = position;
            dragging = false;
            eligibleForClick = true;
            clickTarget = hit == null ? null : Nearest<IPointerClickHandler>(hit);
            dragTarget = hit == null ? null : Nearest<IDragHandler>(hit);
            if (hit != null)
            {
                input.ClaimPress(PressClaim.Ui);
                Send<IPointerDownHandler>(hit, static (h, ev) => h.OnPointerDown(ev));
            }
        }
        else if (input.PointerHeld && pressed != null && dragTarget != null)
        {
            if (!dragging && Vector2.Distance(position, pressPosition) >= DragThreshold)
            {
                dragging = true;
                if (dragTarget != clickTarget) eligibleForClick = false;
                if (IsLive(dragTarget)) SendAll<IBeginDragHandler>(OwnerOf(dragTarget), static (h, ev) => h.OnBeginDrag(ev));
            }
            if (dragging && e.Delta != Vector2.Zero && IsLive(dragTarget)) SendAll<IDragHandler>(OwnerOf(dragTarget), static (h, ev) => h.OnDrag(ev));
        }

        if (input.PointerUp && pressed != null)
        {
            var wasPressed = pressed;
            pressed = null;
            if (!wasPressed.IsDestroyed) Send<IPointerUpHandler>(wasPressed, static (h, ev) => h.OnPointerUp(ev));
            if (dragging && dragTarget != null && IsLive(dragTarget)) SendAll<IEndDragHandler>(OwnerOf(dragTarget), static (h, ev) => h.OnEndDrag(ev));
            if (eligibleForClick && clickTarget != null && hit != null && Nearest<IPointerClickHandler>(hit) == clickTarget && IsLive(clickTarget))
                SendAll<IPointerClickHandler>(OwnerOf(clickTarget), static (h, ev) => h.OnPointerClick(ev));
            clickTarget = null;
            dragTarget = null;
            dragging = false;
        }
    }

    static bool IsLive(object handler) => handler is Component c && c.IsActiveAndEnabled;

    static T? Nearest<T>(SceneObject obj) where T : class
    {
        for (var o = obj; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    static SceneObject OwnerOf(object handler) => ((Component)handler).Object;

    void Send<T>(SceneObject target, Action<T, PointerEvent> send) where T : class
    {
        if (Nearest<T>(target) is { } handler) SendAll(OwnerOf(handler), send);
    }

    // Every live handler on one object, in component order; by index, so nothing is allocated.
    void SendAll<T>(SceneObject owner, Action<T, PointerEvent> send) where T : class
    {
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled) Call(handler, send);
    }

    // Every handler runs behind the game's guard; the call and the event travel as one value, so nothing is allocated.
    void Call<T>(T handler, Action<T, PointerEvent> call) where T : class =>
        game.Guard((Component)(object)handler, (call, e), static (c, a) => a.call((T)(object)c, a.e));
}
