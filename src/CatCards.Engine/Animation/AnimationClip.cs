using System.Numerics;

namespace CatCards.Engine.Animation;

/// <summary>
/// A named piece of animation: tracks on child paths and events at times, with a length and a loop flag. Clips
/// are shared by every object that plays them; built once with the fluent methods, then only read.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    readonly List<AnimationTrack> tracks = [];
    readonly List<AnimationEvent> events = [];

    /// <summary>The clip's name.</summary>
    public string Name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = Math.Max(length, 1e-3f);

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; } = loop;

    /// <summary>The tracks.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a track of local positions.</summary>
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) => Add(path, TrackProperty.Position, false, keys);

    /// <summary>Adds a track of local positions that ease in and out between keys.</summary>
    public AnimationClip SmoothPosition(string path, params (float time, Vector3 value)[] keys) => Add(path, TrackProperty.Position, true, keys);

    /// <summary>Adds a track of local rotations as Euler angles in degrees, easing between keys.</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 degrees)[] keys) => Add(path, TrackProperty.Rotation, true, keys);

    /// <summary>Adds a track of local scales, easing between keys.</summary>
    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) => Add(path, TrackProperty.Scale, true, keys);

    /// <summary>Adds a track of the object's own active flag.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) =>
        Add(path, TrackProperty.Active, false, [.. keys.Select(k => (k.time, k.active ? Vector3.One : Vector3.Zero))]);

    /// <summary>Adds an event that calls <paramref name="method"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip Event(float time, string method)
    {
        events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), method));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    AnimationClip Add(string path, TrackProperty property, bool smooth, (float time, Vector3 value)[] keys)
    {
        tracks.Add(new AnimationTrack(path, property, smooth, [.. keys.Select(k => new Keyframe(k.time, k.value))]));
        return this;
    }
}
