namespace CatCards.Engine.Rendering;

/// <summary>The picture each particle of a system is drawn as.</summary>
public enum ParticleSprite
{
    /// <summary>A round soft blob.</summary>
    Round,

    /// <summary>A heart.</summary>
    Heart,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A music note (a quaver): a slanted head, its stem and its flag.</summary>
    Note,
}
