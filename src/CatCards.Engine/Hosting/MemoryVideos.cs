using CatCards.Engine.Rendering;
using CatCards.Engine.Services;

namespace CatCards.Engine.Hosting;

/// <summary>
/// Videos for tests and runs without a decoder: clips known only by their length and frame rate, which prepare in
/// the frame after asking and play on the host's frame time. A file that was never added never prepares.
/// </summary>
public sealed class MemoryVideos : IVideoService
{
    readonly Dictionary<string, (double Length, float FrameRate)> clips = [];

    /// <inheritdoc/>
    public string StreamingAssetsPath { get; init; } = "/app/StreamingAssets";

    /// <summary>Makes a clip of <paramref name="length"/> seconds at <paramref name="frameRate"/> pictures a second readable at <paramref name="url"/>.</summary>
    public MemoryVideos Add(string url, double length, float frameRate)
    {
        clips[url] = (length, frameRate);
        return this;
    }

    /// <inheritdoc/>
    public IVideoStream Create() => new Stream(this);

    sealed class Stream(MemoryVideos videos) : IVideoStream
    {
        (double Length, float FrameRate) clip;
        string url = "";
        bool preparing, playRequested;
        double time;

        public ITexture Texture { get; } = new Bitmap(16, 9);
        public bool IsPrepared { get; private set; }
        public bool IsPlaying { get; private set; }
        public double Length => IsPrepared ? clip.Length : 0;
        public float FrameRate => IsPrepared ? clip.FrameRate : 0f;
        public float Volume { get; set; } = 1f;

        public double Time
        {
            get => time;
            set => time = Math.Clamp(value, 0, Length);
        }

        public void Prepare(string url)
        {
            if (IsPrepared && url == this.url) return;
            Stop();
            this.url = url;
            preparing = videos.clips.TryGetValue(url, out clip);
        }

        public void Play()
        {
            if (IsPrepared) IsPlaying = true;
            else playRequested = true;
        }

        public void Pause()
        {
            IsPlaying = false;
            playRequested = false;
        }

        public void Stop()
        {
            Pause();
            IsPrepared = false;
            preparing = false;
            time = 0;
        }

        public void Update(float seconds)
        {
            if (preparing)
            {
                preparing = false;
                IsPrepared = true;
                IsPlaying = playRequested;
                playRequested = false;
                return;
            }
            if (!IsPlaying) return;
            time += seconds;
            if (time < clip.Length) return;
            time = clip.Length;
            IsPlaying = false;
        }

        public void Dispose() => Stop();
    }
}
