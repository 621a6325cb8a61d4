namespace CatCards.Engine.Input;

/// <summary>Where a touch is in its life during the current frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }
