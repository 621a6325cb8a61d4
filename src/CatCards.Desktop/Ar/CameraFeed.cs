using System.Buffers;
using System.Diagnostics;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Rendering;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Services;
using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>
/// A running camera as a live texture. A background thread opens the source when played, reads it at the
/// requested rate and keeps the newest picture as RGBA; in synchronous mode <see cref="Pump"/> reads on the
/// main thread instead. Stopping closes the source and keeps the last picture. A source that fails is logged
/// once and leaves the last picture in place; nothing is thrown. A source drawn on demand (the virtual desk) makes
/// a picture only once someone asked for one by copying (or listens for pictures), so an unseen feed costs nothing:
/// not even the desk's own build or the image library's working pictures.
/// </summary>
public sealed class CameraFeed : ICameraFeed, ILiveTexture
{
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    readonly Func<ICameraSource> open;
    readonly Action<ICameraSource> release;
    readonly Action<string> warn;
    readonly Func<bool>? mirror;
    readonly bool synchronous, onDemand;
    readonly float interval;
    readonly object gate = new();
    readonly ManualResetEventSlim stopSignal = new();
    readonly ManualResetEventSlim firstPicture = new();
    Mat? bgr;
    // The picture handed out and the one being converted into, swapped under the gate.
    RgbaPicture? front, back;
    int width, height, version;
    Thread? thread;
    ICameraSource? source;
    float sinceFrame;
    bool failed, stuck, closed;
    volatile bool wanted;

    /// <summary>A feed named <paramref name="device"/> over the source that <paramref name="open"/> makes and <paramref name="release"/> gives back.</summary>
    /// <param name="device">The device name.</param>
    /// <param name="open">Opens the source; called when the feed starts playing, on the thread that reads it.</param>
    /// <param name="release">Gives the source back when the feed stops.</param>
    /// <param name="width">Width reported until the first picture arrives.</param>
    /// <param name="height">Height reported until the first picture arrives.</param>
    /// <param name="fps">Pictures read per second at most.</param>
    /// <param name="synchronous">Read only in <see cref="Pump"/>, on the caller's thread, instead of on a thread of its own.</param>
    /// <param name="warn">Receives failures; called from the reading thread.</param>
    /// <param name="onDemand">The source draws its pictures rather than receiving them: read only when one is wanted.</param>
    /// <param name="mirror">Asked with every picture whether to turn it left to right, for the screen and the tracker alike.</param>
    public CameraFeed(string device, Func<ICameraSource> open, Action<ICameraSource> release, int width, int height, int fps,
        bool synchronous, Action<string> warn, bool onDemand = false, Func<bool>? mirror = null)
    {
        this.mirror = mirror;
        this.onDemand = onDemand;
        Device = device;
        this.open = open;
        this.release = release;
        this.width = width;
        this.height = height;
        this.synchronous = synchronous;
        this.warn = warn;
        interval = 1f / Math.Clamp(fps, 1, 120);
    }

    /// <summary>Raised with every new picture (BGR), on the thread that read it; the picture is only valid during the call.</summary>
    public event Action<Mat>? FrameArrived;

    /// <inheritdoc />
    public string Device { get; }

    /// <inheritdoc />
    public bool IsPlaying { get; private set; }

    /// <inheritdoc />
    public int Width => Volatile.Read(ref width);

    /// <inheritdoc />
    public int Height => Volatile.Read(ref height);

    /// <inheritdoc />
    public int Version => Volatile.Read(ref version);

    /// <inheritdoc />
    public bool UseFrame<TState>(int bytes, ReadOnlySpanAction<byte, TState> use, TState state)
    {
        lock (gate)
        {
            // Asking counts even before the first picture: an on-demand source draws it only then.
            wanted = true;
            if (version == 0 || bytes != front!.Pixels.Length) return false;
            use(front.Pixels, state);
            return true;
        }
    }

    /// <summary>Waits at most <paramref name="timeout"/> for the feed's first picture; true once there is one.</summary>
    public bool WaitForFirstPicture(TimeSpan timeout) => firstPicture.Wait(timeout);

    /// <summary>Starts delivering pictures; a closed feed stays stopped.</summary>
    public void Play()
    {
        if (IsPlaying || closed) return;
        IsPlaying = true;
        failed = false;
        if (synchronous)
        {
            // The first pump reads at once.
            sinceFrame = -1;
            return;
        }
        stopSignal.Reset();
        thread = new Thread(Loop) { IsBackground = true, Name = "Camera " + Device };
        thread.Start();
    }

    /// <inheritdoc />
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        if (thread != null)
        {
            stopSignal.Set();
            if (!thread.Join(StopTimeout))
            {
                warn($"Camera {Device} did not stop in time; leaving it to finish on its own.");
                stuck = true;
            }
            thread = null;
        }
        if (source != null)
        {
            release(source);
            source = null;
        }
    }

    /// <summary>Stops the feed for good and frees its working pictures; the last picture stays readable.</summary>
    public void Close()
    {
        Stop();
        closed = true;
        if (stuck) return;
        bgr?.Dispose();
        front?.Dispose();
        back?.Dispose();
        stopSignal.Dispose();
        firstPicture.Dispose();
    }

    /// <summary>In synchronous mode, reads a picture once enough frame time has passed for the next one; otherwise nothing.</summary>
    public void Pump(float deltaTime)
    {
        if (!synchronous || !IsPlaying || failed) return;
        if (sinceFrame < 0) sinceFrame = 0;
        else
        {
            sinceFrame += deltaTime;
            // A little slack keeps 60 frames a second from missing every other 30 Hz picture through rounding.
            if (sinceFrame + 1e-4f < interval) return;
            sinceFrame = Math.Min(sinceFrame - interval, interval);
        }
        try
        {
            source ??= open();
            ReadOne(source);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    void Loop()
    {
        try
        {
            var reading = open();
            try
            {
                long step = (long)(interval * Stopwatch.Frequency), next = Stopwatch.GetTimestamp();
                while (!stopSignal.IsSet)
                {
                    ReadOne(reading);
                    next += step;
                    long now = Stopwatch.GetTimestamp();
                    // A camera that blocks in its read sets the pace itself; a file or the desk waits for its turn.
                    if (next > now) stopSignal.Wait(TimeSpan.FromSeconds((next - now) / (double)Stopwatch.Frequency));
                    else next = now;
                }
            }
            finally
            {
                release(reading);
            }
        }
        catch (Exception e)
        {
            // Whatever a camera library throws ends this feed only, never the app.
            Fail(e);
        }
    }

    void ReadOne(ICameraSource from)
    {
        if (onDemand && !wanted && FrameArrived == null) return;
        if (bgr == null)
        {
            // With the first frame, not before: a feed that never reads leaves OpenCV unloaded.
            OpenCvThreads.Limit();
            bgr = new Mat();
        }
        if (!from.Read(bgr) || bgr.Empty()) return;
        wanted = false;
        // A webcam that sends its picture mirrored shows the cards' art backwards, which the tracker cannot match.
        if (mirror?.Invoke() == true) Cv2.Flip(bgr, bgr, FlipMode.Y);
        if (back == null || !back.Fits(bgr))
        {
            back?.Dispose();
            back = new RgbaPicture(bgr.Width, bgr.Height);
        }
        Cv2.CvtColor(bgr, back.Image, bgr.Channels() == 1 ? ColorConversionCodes.GRAY2RGBA : ColorConversionCodes.BGR2RGBA);
        lock (gate)
        {
            (front, back) = (back, front);
            width = front.Image.Width;
            height = front.Image.Height;
            version++;
        }
        firstPicture.Set();
        FrameArrived?.Invoke(bgr);
    }

    void Fail(Exception e)
    {
        if (!failed) warn($"Camera {Device} failed ({e.Message}); keeping its last picture.");
        failed = true;
    }
}
