namespace CatCards.Engine.Input;

/// <summary>
/// Who took the press of this frame. The UI asks first, then the colliders, then the host's own pointer use
/// (the virtual desk); each asks only when nobody before it claimed the press.
/// </summary>
public enum PressClaim { None, Ui, Collider, Host }
