namespace CatCards.Stories;

/// <summary>A story controller the scene can start: every story root's controller implements it.</summary>
public interface IStoryController
{
    /// <summary>Starts or restarts the story.</summary>
    void BigenAnimator();
}
