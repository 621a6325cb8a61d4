using CatCards.Engine.Core;

namespace CatCards.Collection;

/// <summary>Sits on each collection slot button and holds the cat number that the slot opens.</summary>
public sealed class ShouCangButtonScript : Component
{
    /// <summary>The cat number this slot opens, set when the slot is unlocked.</summary>
    public int modelNum;
}
