using System.Diagnostics;
using System.Runtime.InteropServices;
using CatCards.Desktop.Video;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Tests.Video;

/// <summary>
/// Real decoding through libvlc of a tiny clip that ships with the tests: 3.5 s of 64 x 36 at 10 pictures a second,
/// red for 1.5 s then blue, over a tone. The decoder runs in real time, so the steps wait for it, with a deadline.
/// </summary>
public sealed class VlcVideoTests : IDisposable
{
    static readonly string Clip = Path.Combine(AppContext.BaseDirectory, "Video", "tiny.mp4");

    readonly RecordingLog log = new();
    readonly VlcVideoService service;
    readonly TempFolder folder = new();

    /// <summary>
    /// Field initializers run before this body, so the log and the folder already exist when the
    /// service receives them.
    /// </summary>
    public VlcVideoTests() => service = new VlcVideoService(folder.Path, silent: true, log);

    // Steps the stream as the main thread would, until the condition holds or the deadline passes.
    static bool Until(IVideoStream stream, Func<bool> condition, double seconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            LetPlay(10);
            stream.Update(0.01f);
        }
        return true;
    }

    // libvlc decodes on its own threads in real time, so these tests alone let real time pass.
#pragma warning disable RS0030
    static void LetPlay(int milliseconds) => Thread.Sleep(milliseconds);
#pragma warning restore RS0030

    // The red and blue of the middle pixel of the newest picture.
    static (byte Red, byte Blue) Middle(VideoFrames frames)
    {
        var pixels = frames.TakeNewest();
        // Rows follow each other without gaps at four bytes a pixel. For 64 x 36 this is (18 * 64
        // + 32) * 4 = 4736, with red at that byte and blue two further on. The caller must know
        // that a picture exists, since a zero pointer cannot be read.
        int offset = (frames.Height / 2 * frames.Width + frames.Width / 2) * 4;
        return (Marshal.ReadByte(pixels, offset), Marshal.ReadByte(pixels, offset + 2));
    }

    [Fact]
    public void A_prepared_clip_tells_its_size_length_and_rate_and_plays_its_pictures_in_order()
    {
        using var stream = service.Create();
        var frames = (VideoFrames)stream.Texture;
        stream.Prepare(Clip);
        Assert.False(stream.IsPrepared);
        Assert.True(Until(stream, () => stream.IsPrepared));
        Assert.Equal((64, 36), (frames.Width, frames.Height));
        Assert.Equal(3.5, stream.Length, 1);
        Assert.Equal(10f, stream.FrameRate, 2);

        stream.Play();
        Assert.True(stream.IsPlaying);
        // `IsPlaying` is true as soon as `Play` returns, so the first picture needs a wait of its
        // own before `Middle` may read it.
        Assert.True(Until(stream, () => frames.Version > 1 && frames.TakeNewest() != IntPtr.Zero));
        var (red, blue) = Middle(frames);
        Assert.True(red > 200 && blue < 60, $"red first, found r{red} b{blue}");
        // 2.0 s lies half a second past the change of colour at 1.5 s, which leaves room for a
        // picture that lags behind the clock.
        Assert.True(Until(stream, () => stream.Time > 2.0));
        (red, blue) = Middle(frames);
        Assert.True(blue > 200 && red < 60, $"blue later, found r{red} b{blue}");

        Assert.True(Until(stream, () => !stream.IsPlaying));
        Assert.Equal(stream.Length, stream.Time);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Pause_holds_the_position_and_a_seek_moves_it_back()
    {
        using var stream = service.Create();
        stream.Prepare(Clip);
        stream.Play();
        Assert.True(Until(stream, () => stream.Time > 2.0));
        stream.Pause();
        Assert.False(stream.IsPlaying);
        LetPlay(300);
        stream.Update(0.3f);
        double held = stream.Time;
        LetPlay(300);
        stream.Update(0.3f);
        Assert.Equal(held, stream.Time, 2);

        stream.Time = 1.0;
        Assert.True(Until(stream, () => Math.Abs(stream.Time - 1.0) < 0.2));
        stream.Play();
        Assert.True(Until(stream, () => stream.Time > 1.3));
        Assert.True(stream.Time < 2.5);
    }

    [Fact]
    public void Stop_forgets_the_preparation_and_a_new_one_plays_from_the_start()
    {
        using var stream = service.Create();
        stream.Prepare(Clip);
        stream.Play();
        Assert.True(Until(stream, () => stream.Time > 1.0));
        stream.Stop();
        Assert.False(stream.IsPrepared);
        Assert.Equal(0, stream.Time);

        stream.Prepare(Clip);
        stream.Play();
        Assert.True(Until(stream, () => stream.IsPlaying && stream.IsPrepared));
        // The stream had passed 1.0 s before the stop, so a time below 0.8 can't be a resumed
        // position.
        Assert.True(stream.Time < 0.8);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("damaged")]
    public void A_bad_file_never_prepares_and_logs_one_warning(string kind)
    {
        string path = folder["lesson.mp4"];
        if (kind == "empty") File.WriteAllBytes(path, []);
        // Keeps the first 41 bytes of the clip, scrambles the following ones and cuts the file at
        // 600 bytes. The "missing" case writes nothing at all.
        if (kind == "damaged") File.WriteAllBytes(path, [.. File.ReadAllBytes(Clip).Take(600).Select((b, i) => i > 40 ? (byte)(b ^ 0x5A) : b)]);
        using var stream = service.Create();
        stream.Prepare(path);
        stream.Play();
        // The condition is expected to stay false, so this waits out the whole time; two seconds
        // keep the three cases short.
        Assert.False(Until(stream, () => stream.IsPrepared, seconds: 2));
        Assert.False(stream.IsPlaying);
        Assert.Single(log.Warnings);
    }

    public void Dispose()
    {
        service.Dispose();
        folder.Dispose();
    }
}
