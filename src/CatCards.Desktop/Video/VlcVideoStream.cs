using System.Runtime.InteropServices;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using LibVLCSharp.Shared;

namespace CatCards.Desktop.Video;

/// <summary>
/// One video through libvlc. Preparing parses the file off the main thread; the main thread sees the result in
/// <see cref="Update"/> and only then makes the player, whose decoded pictures land in <see cref="VideoFrames"/>
/// buffers on libvlc's threads. A file that is missing or has no playable picture logs one warning and never
/// prepares. A seek asked before the picture runs is kept and made once it does.
/// </summary>
sealed class VlcVideoStream : IVideoStream
{
    const int ParseTimeoutMs = 5000;

    readonly VlcVideoService service;
    readonly ILog log;
    readonly VideoFrames frames = new();
    // Kept in fields: libvlc calls them long after they were handed over.
    readonly MediaPlayer.LibVLCVideoLockCb lockPicture;
    readonly MediaPlayer.LibVLCVideoUnlockCb unlockPicture;
    readonly MediaPlayer.LibVLCVideoDisplayCb displayPicture;
    Media? media;
    MediaPlayer? player;
    Task<MediaParsedStatus>? parsing;
    string url = "";
    double length, pendingSeek = -1;
    float frameRate;
    int volume = -1;
    bool playing, playRequested;
    volatile bool ended;

    public VlcVideoStream(VlcVideoService service, ILog log)
    {
        this.service = service;
        this.log = log;
        lockPicture = LockPicture;
        unlockPicture = UnlockPicture;
        displayPicture = DisplayPicture;
    }

    public ITexture Texture => frames;

    public bool IsPrepared => player != null;

    public bool IsPlaying => playing && !ended;

    public double Length => IsPrepared ? length : 0;

    public float FrameRate => IsPrepared ? frameRate : 0f;

    public float Volume
    {
        set
        {
            int percent = (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 100f);
            if (percent == volume || player == null) return;
            volume = percent;
            player.Volume = percent;
        }
    }

    public double Time
    {
        get
        {
            if (player == null) return 0;
            if (ended) return length;
            if (pendingSeek >= 0) return pendingSeek;
            return Math.Max(player.Time, 0) / 1000.0;
        }
        set
        {
            if (player == null) return;
            double seconds = Math.Clamp(value, 0, length);
            if (player.State is VLCState.Playing or VLCState.Paused) player.Time = (long)(seconds * 1000);
            else pendingSeek = seconds;
        }
    }

    public void Prepare(string url)
    {
        if (url == this.url && (player != null || parsing != null)) return;
        Stop();
        this.url = url;
        if (!File.Exists(url))
        {
            log.Warning($"The video {url} is missing.");
            return;
        }
        if (service.Library() is not { } library) return;
        media = new Media(library, url, FromType.FromPath);
        parsing = media.Parse(MediaParseOptions.ParseLocal, ParseTimeoutMs);
    }

    public void Play()
    {
        if (player == null)
        {
            playRequested = true;
            return;
        }
        if (ended) Rewind();
        playing = true;
        if (player.State == VLCState.Paused) player.SetPause(false);
        else if (player.State != VLCState.Playing) player.Play();
    }

    public void Pause()
    {
        playRequested = false;
        playing = false;
        if (player is { State: VLCState.Playing }) player.SetPause(true);
    }

    public void Stop()
    {
        playRequested = false;
        playing = false;
        ended = false;
        pendingSeek = -1;
        volume = -1;
        parsing = null;
        if (player != null)
        {
            player.Stop();
            player.Dispose();
            player = null;
        }
        media?.Dispose();
        media = null;
    }

    public void Update(float seconds)
    {
        if (parsing is { IsCompleted: true } done)
        {
            parsing = null;
            Finish(done.IsCompletedSuccessfully ? done.Result : MediaParsedStatus.Failed);
        }
        if (pendingSeek >= 0 && player is { State: VLCState.Playing or VLCState.Paused })
        {
            player.Time = (long)(pendingSeek * 1000);
            pendingSeek = -1;
        }
    }

    // On the main thread, once the parse is over: the player is made only for a file with a picture and a length.
    void Finish(MediaParsedStatus status)
    {
        var track = media!.Tracks.FirstOrDefault(t => t.TrackType == TrackType.Video);
        var video = track.Data.Video;
        double seconds = media.Duration / 1000.0;
        float rate = video.FrameRateDen > 0 ? (float)video.FrameRateNum / video.FrameRateDen : 0f;
        if (status != MediaParsedStatus.Done || video.Width == 0 || video.Height == 0 || rate <= 0f || seconds <= 0)
        {
            log.Warning($"The video {url} cannot be played ({(status == MediaParsedStatus.Done ? "no picture" : status.ToString().ToLowerInvariant())}).");
            media.Dispose();
            media = null;
            return;
        }
        length = seconds;
        frameRate = rate;
        frames.Resize((int)video.Width, (int)video.Height);
        player = new MediaPlayer(media);
        player.SetVideoFormat("RGBA", video.Width, video.Height, video.Width * 4);
        player.SetVideoCallbacks(lockPicture, unlockPicture, displayPicture);
        player.EndReached += (_, _) => ended = true;
        if (playRequested) Play();
        playRequested = false;
    }

    // After the end the player must stop before it plays again, from the start.
    void Rewind()
    {
        player!.Stop();
        ended = false;
    }

    IntPtr LockPicture(IntPtr opaque, IntPtr planes)
    {
        Marshal.WriteIntPtr(planes, frames.Lock(out int index));
        return index;
    }

    void UnlockPicture(IntPtr opaque, IntPtr picture, IntPtr planes) => frames.Unlock((int)picture);

    void DisplayPicture(IntPtr opaque, IntPtr picture) => frames.Display((int)picture);

    public void Dispose()
    {
        Stop();
        frames.Dispose();
        service.Forget(this);
    }
}
