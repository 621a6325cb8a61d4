using System.Diagnostics;
using System.Runtime.InteropServices;
using CatCards.Desktop.Video;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;
using CatCards.Engine.Video;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Video;

namespace CatCards.Bench.Video;

/// <summary>
/// Plays each real lesson through libvlc in the headless AR scene, frames paced at 60 a second, and prints how long
/// the panel takes to show its first picture and what a playing lesson adds to the main thread per frame (the frame
/// itself, plus taking the newest picture and one copy of it standing in for the upload).
/// </summary>
public static class LessonBudget
{
    const double FrameSeconds = 1.0 / 60;

    /// <summary>Runs every lesson and prints one line each, then the overall figures.</summary>
    public static void Run()
    {
        var log = new RecordingLog();
        using var videos = new VlcVideoService(VlcVideoService.BesideProgram, silent: true, log);
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstOpenARPanel", 1);
        var host = new HeadlessHost(AppScenes.Create(), store, configure: s => new GameServices
        {
            Settings = s.Settings, Log = s.Log, Random = s.Random, Now = s.Now, Video = videos,
        }).Load(SceneIndex.AR);
        var panel = host.Find("Canvas1/VideoPanel").GetComponent<VideoPanel>()!;
        var player = host.Find("Canvas1/VideoPanel/BlackPanel").GetComponent<VideoPlayer>()!;
        var upload = new byte[640 * 360 * 4];

        var baseline = Paced(host, 180, null, upload).Frame;
        var firsts = new List<double>();
        var added = new List<double>();
        for (int n = 1; n <= 5; n++)
        {
            panel.videoNum = n;
            var clock = Stopwatch.StartNew();
            panel.OnEnter();
            var frames = (VideoFrames)player.Texture;
            int start = frames.Version;
            while (frames.Version == start || frames.TakeNewest() == IntPtr.Zero)
            {
                host.Frame();
                Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
                if (clock.Elapsed.TotalSeconds > 5) break;
            }
            double first = clock.Elapsed.TotalSeconds;
            var (frame, copy, pictures) = Paced(host, 300, frames, upload);
            firsts.Add(first);
            added.Add(frame - baseline + copy);
            Console.WriteLine($"lesson {n}: first picture after {first * 1000:F0} ms; main thread per frame {frame:F3} ms "
                + $"(closed panel {baseline:F3} ms), newest picture taken and copied {copy:F3} ms a frame ({pictures} pictures in 5 s)");
            host.Find("Canvas1/VideoPanel/BlackPanel").GetComponent<VideoPlayerTeach>()!.VideoStop();
            panel.OnExit();
            Paced(host, 60, null, upload);
        }
        Console.WriteLine($"first picture: worst {firsts.Max() * 1000:F0} ms (budget 500 ms)");
        Console.WriteLine($"added to the main thread by a playing lesson: worst {added.Max():F3} ms a frame (budget 2 ms)");
        foreach (var line in log.Warnings) Console.WriteLine(line);
    }

    // Median frame time, mean take-and-copy time per frame, and pictures taken, over frames paced at 60 a second.
    static (double Frame, double Copy, int Pictures) Paced(HeadlessHost host, int count, VideoFrames? frames, byte[] upload)
    {
        var times = new double[count];
        long copying = 0;
        int pictures = 0, version = frames?.Version ?? 0;
        for (int i = 0; i < count; i++)
        {
            long begin = Stopwatch.GetTimestamp();
            host.Frame();
            times[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            if (frames != null && frames.Version != version)
            {
                long copyBegin = Stopwatch.GetTimestamp();
                version = frames.Version;
                var pixels = frames.TakeNewest();
                if (pixels != IntPtr.Zero) Marshal.Copy(pixels, upload, 0, Math.Min(upload.Length, frames.Width * frames.Height * 4));
                copying += Stopwatch.GetTimestamp() - copyBegin;
                pictures++;
            }
            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
        }
        Array.Sort(times);
        return (times[count / 2], copying * 1000.0 / Stopwatch.Frequency / count, pictures);
    }
}
