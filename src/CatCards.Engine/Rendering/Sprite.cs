namespace CatCards.Engine.Rendering;

/// <summary>A named picture for UI images, given drawn or drawn the first time its pixels are needed.</summary>
public sealed class Sprite
{
    readonly Lazy<Bitmap> bitmap;

    /// <summary>A sprite over pixels already drawn.</summary>
    public Sprite(string name, Bitmap bitmap)
    {
        Name = name;
        this.bitmap = new Lazy<Bitmap>(bitmap);
    }

    /// <summary>A sprite whose pixels <paramref name="draw"/> makes on first use, once, whichever thread asks first.</summary>
    public Sprite(string name, Func<Bitmap> draw)
    {
        Name = name;
        bitmap = new Lazy<Bitmap>(draw, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The sprite's name, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>The pixels; drawn now if the sprite was made with a drawing not yet run.</summary>
    public Bitmap Bitmap => bitmap.Value;

    /// <summary>True once the pixels exist, so that a look at a picture nobody shows need not draw it.</summary>
    public bool IsDrawn => bitmap.IsValueCreated;

    /// <summary>Starts drawing the pixels on a worker thread, so that a picture about to be shown is ready in time.</summary>
    public void Prepare()
    {
        if (!bitmap.IsValueCreated) Task.Run(() => bitmap.Value);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
