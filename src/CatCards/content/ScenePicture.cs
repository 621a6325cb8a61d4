namespace CatCards.Content;

/// <summary>A picture, or a set of them, drawn the first time it is asked for and kept until <see cref="ScenePictures.ForgetAll"/>.</summary>
sealed class ScenePicture<T> where T : class
{
    readonly Func<T> draw;
    readonly object gate = new();
    T? drawn;

    public ScenePicture(Func<T> draw)
    {
        this.draw = draw;
        ScenePictures.Add(Forget);
    }

    public T Value
    {
        get
        {
            lock (gate) return drawn ??= draw();
        }
    }

    void Forget()
    {
        lock (gate) drawn = null;
    }
}
