namespace CatCards.Engine.Rendering;

/// <summary>A named picture for UI images.</summary>
public sealed class Sprite(string name, Bitmap bitmap)
{
    /// <summary>The sprite's name, for logs and tests.</summary>
    public string Name { get; } = name;

    /// <summary>The pixels.</summary>
    public Bitmap Bitmap { get; } = bitmap;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
