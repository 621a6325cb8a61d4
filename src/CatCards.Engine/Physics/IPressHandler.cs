namespace CatCards.Engine.Physics;

/// <summary>A component told when the user presses on its object's collider (a press that no UI element took) and releases.</summary>
public interface IPressHandler
{
    /// <summary>Called in the frame the pointer goes down over the object's collider.</summary>
    void OnPress();

    /// <summary>Called in the frame the pointer that pressed the object goes up, wherever it is then.</summary>
    void OnRelease() { }
}
