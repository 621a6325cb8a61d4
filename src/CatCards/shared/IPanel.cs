namespace CatCards.Shared;

/// <summary>
/// A screen of the UI that fades in and out through its UI group. Panels of different folders reach each other
/// through it, so that a panel opens the next one without importing that one's folder.
/// </summary>
public interface IPanel
{
    /// <summary>Shows the panel.</summary>
    void OnEnter();

    /// <summary>Hides the panel.</summary>
    void OnExit();
}
