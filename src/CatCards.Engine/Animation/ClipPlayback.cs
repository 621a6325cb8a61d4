using CatCards.Engine.Core;
using CatCards.Engine.Mathematics;

namespace CatCards.Engine.Animation;

/// <summary>
/// The playing of one clip on one object: the clip time, the objects its tracks drive (bound once per clip), and
/// the events that fall due as time advances. Shared by animators and timelines.
/// </summary>
sealed class ClipPlayback
{
    readonly Dictionary<AnimationClip, SceneObject?[]> bindings = [];
    SceneObject?[] targets = [];
    float lastEventTime;
    int generation;

    public AnimationClip? Clip { get; private set; }

    public float Time { get; private set; }

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>True in the advance in which a looping clip passed its end.</summary>
    public bool Wrapped { get; private set; }

    public void Play(AnimationClip clip, SceneObject root)
    {
        generation++;
        Clip = clip;
        Time = 0f;
        lastEventTime = -1f;
        Finished = Wrapped = false;
        if (!bindings.TryGetValue(clip, out var bound))
        {
            bound = new SceneObject?[clip.Tracks.Count];
            for (int i = 0; i < bound.Length; i++)
            {
                var path = clip.Tracks[i].Path;
                bound[i] = path.Length == 0 ? root : root.FindChild(path);
            }
            bindings[clip] = bound;
        }
        targets = bound;
    }

    public void Clear()
    {
        generation++;
        Clip = null;
        bindings.Clear();
        targets = [];
    }

    /// <summary>Moves the clip time on, applies the tracks and fires due events; stops early when an event restarts or ends the playback.</summary>
    public void Advance(float dt, SceneObject root, AnimationEventDispatcher events, Func<bool> stillLive)
    {
        var clip = Clip;
        if (clip == null || Finished) return;
        Wrapped = false;
        float now = Time + dt;
        if (!clip.Loop && now >= clip.Length)
        {
            now = clip.Length;
            Finished = true;
        }
        Time = now;
        Sample(clip, now >= clip.Length && clip.Loop ? now % clip.Length : now);
        int mine = generation;
        if (clip.Loop && now >= clip.Length)
        {
            if (!FireEvents(clip, lastEventTime, clip.Length, root, events, stillLive, mine)) return;
            Wrapped = true;
            Time = now % clip.Length;
            lastEventTime = -1f;
            FireEvents(clip, lastEventTime, Time, root, events, stillLive, mine);
            lastEventTime = Time;
            return;
        }
        FireEvents(clip, lastEventTime, now, root, events, stillLive, mine);
        if (generation == mine) lastEventTime = now;
    }

    bool FireEvents(AnimationClip clip, float after, float upTo, SceneObject root, AnimationEventDispatcher events, Func<bool> stillLive, int mine)
    {
        var list = clip.Events;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.Time <= after || e.Time > upTo) continue;
            events.Fire(root, e.Method);
            if (generation != mine || !stillLive()) return false;
        }
        return true;
    }

    void Sample(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target == null || target.IsDestroyed) continue;
            var track = tracks[i];
            var value = track.Evaluate(time);
            switch (track.Property)
            {
                case TrackProperty.Position: target.LocalPosition = value; break;
                case TrackProperty.Rotation: target.LocalRotation = Euler.ToQuaternion(value); break;
                case TrackProperty.Scale: target.LocalScale = value; break;
                case TrackProperty.Active: target.SetActive(value.X > 0.5f); break;
            }
        }
    }
}
