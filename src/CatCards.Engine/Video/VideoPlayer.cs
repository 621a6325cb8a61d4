using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using CatCards.Engine.UI;

namespace CatCards.Engine.Video;

/// <summary>
/// Plays a video file from <see cref="Url"/> through a stream of the game's video service. Preparing reads the file;
/// <see cref="PrepareCompleted"/> is raised in the first frame update after it is done, on the main thread. Playing
/// an unprepared video prepares it first; stopping forgets the preparation. The frame index is -1 until prepared and
/// the frame count is the length times the frame rate. The sound plays at the volume of the target audio source.
/// </summary>
public sealed class VideoPlayer : Component
{
    IVideoStream? stream;
    bool preparing;

    /// <summary>The file to play.</summary>
    public string Url { get; set; } = "";

    /// <summary>Whether the video starts playing by itself when the player starts.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The raw image that shows the video's pictures.</summary>
    public RawImage? TargetImage { get; set; }

    /// <summary>The audio source whose volume the video's sound follows; without one the sound plays at full volume.</summary>
    public AudioSource? AudioTarget { get; private set; }

    /// <summary>Raised with the player once a preparation has completed.</summary>
    public event Action<VideoPlayer>? PrepareCompleted;

    /// <summary>The picture of the video, for a raw image to draw.</summary>
    public ITexture Texture => Stream.Texture;

    /// <summary>True once the file is ready to play, until stopped.</summary>
    public bool IsPrepared => stream?.IsPrepared == true;

    /// <summary>True while the video plays.</summary>
    public bool IsPlaying => stream?.IsPlaying == true;

    /// <summary>Playback position in seconds.</summary>
    public double Time
    {
        get => stream?.Time ?? 0;
        set => Stream.Time = value;
    }

    /// <summary>Pictures per second of the prepared video, else 0.</summary>
    public float FrameRate => IsPrepared ? stream!.FrameRate : 0f;

    /// <summary>Number of pictures of the prepared video, else 0.</summary>
    public ulong FrameCount => IsPrepared ? (ulong)Math.Round(stream!.Length * stream.FrameRate) : 0;

    /// <summary>The picture index at the playback position, or -1 before preparation; setting it moves the position.</summary>
    public long Frame
    {
        get => IsPrepared ? (long)(Time * FrameRate) : -1;
        set
        {
            if (IsPrepared) Time = value / (double)FrameRate;
        }
    }

    IVideoStream Stream
    {
        get
        {
            if (stream != null) return stream;
            // Made on first use, so that a scene with a player opens no decoder until a video is wanted.
            stream = Game.Services.Video.Create();
            if (TargetImage != null) TargetImage.Texture = stream.Texture;
            return stream;
        }
    }

    /// <summary>Sends the sound of audio track <paramref name="track"/> to <paramref name="source"/>; the videos here have one track, 0.</summary>
    public void SetTargetAudioSource(ushort track, AudioSource source)
    {
        if (track == 0) AudioTarget = source;
    }

    /// <summary>Starts reading <see cref="Url"/>.</summary>
    public void Prepare()
    {
        preparing = true;
        Stream.Prepare(Url);
    }

    /// <summary>Plays from the position, preparing first when needed.</summary>
    public void Play()
    {
        if (!IsPrepared && !preparing) Prepare();
        Stream.Play();
    }

    /// <summary>Holds the picture and the position.</summary>
    public void Pause() => stream?.Pause();

    /// <summary>Ends playback and returns to the start; the next play prepares again.</summary>
    public void Stop()
    {
        preparing = false;
        stream?.Stop();
    }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (PlayOnAwake && Url.Length > 0) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (stream == null) return;
        stream.Volume = AudioTarget?.Volume ?? 1f;
        stream.Update(Game.Clock.UnscaledDeltaTime);
        if (!preparing || !stream.IsPrepared) return;
        preparing = false;
        PrepareCompleted?.Invoke(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDeactivate() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroyed() => stream?.Dispose();
}
