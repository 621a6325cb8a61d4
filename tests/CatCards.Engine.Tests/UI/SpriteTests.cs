/*
 * Checks when a Sprite's pixels come into being, by handing it a drawing function that counts its
 * own calls. The bitmap is read at least twice, so a second drawing would show both in the count
 * and as a different object. A sprite built over a finished bitmap has nothing to draw, and
 * Prepare must leave that bitmap in place.
 */
using CatCards.Engine.Rendering;

namespace CatCards.Engine.Tests.UI;

public class SpriteTests
{
    [Fact]
    public void A_drawn_on_use_sprite_draws_once_when_its_pixels_are_first_read()
    {
        int draws = 0;
        var sprite = new Sprite("late", () =>
        {
            draws++;
            return new Bitmap(3, 2);
        });
        Assert.Equal(0, draws);
        var first = sprite.Bitmap;
        Assert.Same(first, sprite.Bitmap);
        Assert.Equal((1, 3, 2), (draws, first.Width, first.Height));
    }

    [Fact]
    public async Task Preparing_draws_on_another_thread_and_a_read_meanwhile_waits_for_that_drawing()
    {
        using var drawing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int draws = 0, drawnOn = 0;
        var sprite = new Sprite("prepared", () =>
        {
            Interlocked.Increment(ref draws);
            drawnOn = Environment.CurrentManagedThreadId;
            drawing.Set();
            // Holds the drawing open until the test sets release. Were Prepare to draw on the
            // calling thread, release could not be set and this wait would fail after 10 s.
            Assert.True(release.Wait(TimeSpan.FromSeconds(10)));
            return new Bitmap(1, 1);
        });
        sprite.Prepare();
        Assert.True(drawing.Wait(TimeSpan.FromSeconds(10)));
        var read = Task.Run(() => sprite.Bitmap);
        release.Set();
        Assert.Same(await read, sprite.Bitmap);
        Assert.Equal(1, draws);
        Assert.NotEqual(Environment.CurrentManagedThreadId, drawnOn);
    }

    [Fact]
    public void A_sprite_over_drawn_pixels_hands_them_back_as_they_are()
    {
        var pixels = new Bitmap(2, 2);
        var sprite = new Sprite("ready", pixels);
        sprite.Prepare();
        Assert.Same(pixels, sprite.Bitmap);
    }
}
