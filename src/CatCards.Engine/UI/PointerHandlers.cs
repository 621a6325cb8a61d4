namespace CatCards.Engine.UI;

/// <summary>Told when the pointer goes down on the component's object or a child of it.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>Told when a pointer that went down here goes up, wherever it is.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>Told when the pointer went down and up on the same object without a drag.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>Told when the pointer comes over the object.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

/// <summary>Told when the pointer leaves the object.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

/// <summary>Told when a press that began here starts moving.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }

/// <summary>Told every frame the dragged pointer moves.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }

/// <summary>Told when the drag ends.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }

/// <summary>Told of wheel movement over the object.</summary>
public interface IScrollHandler { void OnScroll(PointerEvent e); }
