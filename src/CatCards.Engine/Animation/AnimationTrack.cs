using System.Numerics;

namespace CatCards.Engine.Animation;

/// <summary>
/// Keyframes of one property of one object, found by a child path relative to the animated object ("" is the
/// object itself). Values between keys are interpolated, linearly or with a smooth ease in and out.
/// </summary>
public sealed class AnimationTrack
{
    readonly Keyframe[] keys;

    /// <summary>Creates a track; the keys are sorted by time.</summary>
    public AnimationTrack(string path, TrackProperty property, bool smooth, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Property = property;
        Smooth = smooth;
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>The child path of the driven object relative to the animated object.</summary>
    public string Path { get; }

    /// <summary>The driven property.</summary>
    public TrackProperty Property { get; }

    /// <summary>Whether values ease in and out between keys instead of changing at a steady rate.</summary>
    public bool Smooth { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The track's value at <paramref name="time"/>; before the first key the first value, after the last the last.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        if (Property == TrackProperty.Active) return a.Value;
        float t = (time - a.Time) / (b.Time - a.Time);
        if (Smooth) t = t * t * (3f - 2f * t);
        return Vector3.Lerp(a.Value, b.Value, t);
    }
}
