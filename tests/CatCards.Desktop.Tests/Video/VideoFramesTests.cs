using CatCards.Desktop.Video;

namespace CatCards.Desktop.Tests.Video;

// The buffers between the decoder's threads and the renderer: the decoder never writes where the renderer reads,
// nor over the newest frame it has not taken yet.
public sealed class VideoFramesTests : IDisposable
{
    readonly VideoFrames frames = new();

    public VideoFramesTests() => frames.Resize(4, 2);

    // One picture decoded and shown, as libvlc does it: lock, display, unlock.
    IntPtr Decode()
    {
        var buffer = frames.Lock(out int index);
        frames.Display(index);
        frames.Unlock(index);
        return buffer;
    }

    [Fact]
    public void There_is_nothing_to_take_before_the_first_picture_and_then_always_the_newest()
    {
        Assert.Equal(IntPtr.Zero, frames.TakeNewest());
        Decode();
        var second = Decode();
        Assert.Equal(second, frames.TakeNewest());
        Assert.Equal(second, frames.TakeNewest());
    }

    [Fact]
    public void The_decoder_gets_neither_the_buffer_being_read_nor_the_newest_nor_one_it_holds()
    {
        Decode();
        var reading = frames.TakeNewest();
        var newest = Decode();
        var held = frames.Lock(out _);
        for (int i = 0; i < 4; i++)
        {
            var next = frames.Lock(out int index);
            Assert.NotEqual(reading, next);
            Assert.NotEqual(newest, next);
            Assert.NotEqual(held, next);
            frames.Unlock(index);
        }
        Assert.Equal(newest, frames.TakeNewest());
    }

    [Fact]
    public void A_new_size_drops_the_frames_and_changes_the_version()
    {
        Decode();
        int version = frames.Version;
        frames.Resize(8, 4);
        Assert.NotEqual(version, frames.Version);
        Assert.Equal((8, 4), (frames.Width, frames.Height));
        Assert.Equal(IntPtr.Zero, frames.TakeNewest());
    }

    public void Dispose() => frames.Dispose();
}
