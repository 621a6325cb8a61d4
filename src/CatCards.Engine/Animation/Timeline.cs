using CatCards.Engine.Core;

namespace CatCards.Engine.Animation;

/// <summary>
/// Plays one clip on its object without a state machine, advanced by the animation system after the tweens.
/// Events of the clip call methods on the object's components, as with an animator.
/// </summary>
public sealed class Timeline : Component
{
    readonly ClipPlayback playback = new();
    readonly Func<bool> stillLive;
    bool playing;

    /// <summary>Creates a stopped timeline.</summary>
    public Timeline() => stillLive = () => playing && IsActiveAndEnabled;

    /// <summary>The clip to play.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a clip that does not loop.</summary>
    public bool IsPlaying => playing;

    /// <summary>Seconds since the clip started (within the current loop).</summary>
    public float Time => playback.Time;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip == null) return;
        playback.Play(Clip, Object);
        playing = true;
    }

    /// <summary>Stops and rewinds; the objects keep the pose of the last sample.</summary>
    public void Stop()
    {
        playing = false;
        playback.Clear();
    }

    internal void Tick(float dt, AnimationEventDispatcher events)
    {
        if (!playing) return;
        playback.Advance(dt, Object, events, stillLive);
        if (playback.Finished) playing = false;
    }
}
