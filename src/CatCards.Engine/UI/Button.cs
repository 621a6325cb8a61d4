using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>A pressable UI element: fires <see cref="Click"/> when pressed and released on it while interactable.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Whether presses do anything; a button that is not interactable still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer is over the button.</summary>
    public bool Hovered { get; private set; }

    /// <summary>True while the button is held down.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Raised on a click.</summary>
    public event Action? Click;

    /// <summary>Raises <see cref="Click"/> as a click would, if interactable.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled) Click?.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => Pressed = Interactable;

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => Pressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Press();

    void IPointerEnterHandler.OnPointerEnter(PointerEvent e) => Hovered = true;

    void IPointerExitHandler.OnPointerExit(PointerEvent e) => Hovered = false;

    /// <inheritdoc/>
    protected internal override void OnDeactivate() => Hovered = Pressed = false;
}
