namespace CatCards.Shared;

/// <summary>
/// A collection slot as the menu's start-up step sees it: the step tells an unlocked slot which cat it opens,
/// without the menu importing the collection.
/// </summary>
public interface ICatSlot
{
    /// <summary>Makes the slot open cat <paramref name="cat"/> (1 … 8).</summary>
    void SetCat(int cat);
}
