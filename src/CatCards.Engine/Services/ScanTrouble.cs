namespace CatCards.Engine.Services;

/// <summary>Why the camera's pictures show no card, as far as the tracker can tell.</summary>
public enum ScanTrouble
{
    /// <summary>Nothing the tracker can name, or cards are seen.</summary>
    None,

    /// <summary>The picture is too dark.</summary>
    Dark,

    /// <summary>The picture is blurred, by a moving card or camera.</summary>
    Blurred,

    /// <summary>A card seems to be there but too small to be recognised.</summary>
    TooFar,

    /// <summary>A card was seen but tilted too far away from the camera.</summary>
    TooSteep,
}
