namespace CatCards.Engine.Animation;

/// <summary>The quantity of an object that an animation track drives.</summary>
public enum TrackProperty
{
    /// <summary>Local position.</summary>
    Position,

    /// <summary>Local rotation, keyed as Euler angles in degrees so that turns of more than half a circle work.</summary>
    Rotation,

    /// <summary>Local scale.</summary>
    Scale,

    /// <summary>The object's own active flag: a key value with x above 0.5 means active; held until the next key.</summary>
    Active,
}
