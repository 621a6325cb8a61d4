using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Services;

namespace CatCards.Engine.Hosting;

/// <summary>
/// A card tracker that sees the cards code puts in front of the camera, for the headless host and runs without a
/// camera. A card stays in view until it is taken away or the AR scene closes (as the virtual desk is cleared then);
/// the engine ignores what it sees while tracking is off.
/// </summary>
public sealed class MemoryCardTracker : ICardTracker
{
    readonly List<SeenCard> seen = [];

    /// <summary>A card lying straight ahead of the camera, three card widths away, its art upright and facing it.</summary>
    public static readonly Pose Ahead = new(new Vector3(0, 0, 3), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));

    /// <summary>Puts card <paramref name="id"/> in view at <paramref name="pose"/>, or moves it there.</summary>
    public void Show(string id, Pose pose)
    {
        int i = IndexOf(id);
        if (i < 0) seen.Add(new SeenCard(id, pose));
        else seen[i] = new SeenCard(id, pose);
    }

    /// <summary>Takes card <paramref name="id"/> out of view; a card not in view is left so.</summary>
    public void Hide(string id)
    {
        int i = IndexOf(id);
        if (i >= 0) seen.RemoveAt(i);
    }

    /// <inheritdoc/>
    public IReadOnlyList<SeenCard> Seen => seen;

    /// <summary>Whatever code set; the engine shows it as it stands.</summary>
    public ScanTrouble Trouble { get; set; }

    /// <inheritdoc/>
    public void Open(Scene scene) { }

    /// <inheritdoc/>
    public void Close() => seen.Clear();

    /// <inheritdoc/>
    public void Update(bool tracking, float deltaTime) { }

    /// <inheritdoc/>
    public float? FieldOfView(Vector2 screen) => null;

    int IndexOf(string id) => seen.FindIndex(c => c.Id == id);
}
