using CatCards.Engine.Core;

namespace CatCards.Engine.Audio;

/// <summary>
/// Plays a clip on the game's audio device. The source keeps its own play position from frame time, so that
/// <see cref="IsPlaying"/> means the same with or without a sound card.
/// </summary>
public sealed class AudioSource : Component
{
    IAudioVoice? voice;
    float position;

    /// <summary>The clip to play.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends, or until paused or stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip == null) return;
        Silence();
        position = 0f;
        Resume();
    }

    /// <summary>Pauses, keeping the play position.</summary>
    public void Pause()
    {
        Silence();
        IsPlaying = false;
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        Silence();
        IsPlaying = false;
        position = 0f;
    }

    void Resume()
    {
        IsPlaying = true;
        try { voice = Game.Services.Audio.Play(Clip!, position, Volume, Loop); }
        catch (Exception e) { Log.Warning($"Sound '{Clip!.Name}' could not be played: {e.Message}"); }
    }

    void Silence()
    {
        voice?.Stop();
        voice = null;
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Clip == null) return;
        position += DeltaTime;
        if (position < Clip.Length) return;
        if (Loop) position %= Math.Max(Clip.Length, 1e-3f);
        else Stop();
    }

    /// <inheritdoc/>
    protected internal override void OnDeactivate() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroyed() => Silence();
}
