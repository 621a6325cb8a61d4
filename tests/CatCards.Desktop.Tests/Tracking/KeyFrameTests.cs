/*
 * Checks the part of a grey frame that a KeyFrame keeps around a card. Its picture must outlive
 * changes to the frame buffer, its area must leave room for motion yet stay inside the frame, and
 * a moved area must keep its size. Blank frames do for the last two, which look only at
 * rectangles.
 */
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

public sealed class KeyFrameTests
{
    static readonly Size Vga = new(640, 480);

    // A 100 x 60 px card whose points lie in the frame's middle.
    static readonly Point2f[] Middle = [new(270, 210), new(370, 210), new(370, 270), new(270, 270)];

    [Fact]
    public void Keeps_its_own_pixels_while_the_frame_buffer_takes_the_next_frames()
    {
        using var gray = new Mat(Vga, MatType.CV_8UC1);
        Cv2.Randu(gray, 0, 256);
        using var key = new KeyFrame(gray, Middle);
        // A Mat made from a rectangle shares the frame's pixels, so without Clone the fill below
        // would overwrite the expected picture too.
        using var expected = new Mat(gray, key.Area).Clone();

        gray.SetTo(Scalar.All(7));

        using var difference = new Mat();
        Cv2.Absdiff(key.Picture, expected, difference);
        Assert.Equal(0, Cv2.CountNonZero(difference));
    }

    [Fact]
    public void Keeps_room_around_the_card_for_a_frame_of_fast_motion_inside_the_frame()
    {
        using var gray = new Mat(Vga, MatType.CV_8UC1, Scalar.All(0));
        using var key = new KeyFrame(gray, Middle);
        // A card moves half its width in a frame at a child's fastest; the part must hold that on every side.
        Assert.True(key.Area.Left <= 270 - 50 && key.Area.Right >= 370 + 50, $"{key.Area}");
        Assert.True(key.Area.Top <= 210 - 50 && key.Area.Bottom >= 270 + 50, $"{key.Area}");

        // This card starts 2 pixels from the left and 3 from the top, so the room around it has to
        // be cut off at the frame's corner.
        using var corner = new KeyFrame(gray, [new(2, 3), new(60, 3), new(60, 40), new(2, 40)]);
        Assert.Equal(new Point(0, 0), corner.Area.TopLeft);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(35, -20, false)]
    [InlineData(-500, 0, true)]
    [InlineData(0, 900, true)]
    [InlineData(9000, -9000, true)]
    public void A_moved_part_keeps_its_size_and_stays_inside_the_frame(int dx, int dy, bool clamped)
    {
        using var gray = new Mat(Vga, MatType.CV_8UC1, Scalar.All(0));
        using var key = new KeyFrame(gray, Middle);

        var moved = key.Moved(new Point(dx, dy), Vga);

        Assert.Equal(key.Area.Size, moved.Size);
        Assert.True(moved.Left >= 0 && moved.Top >= 0 && moved.Right <= Vga.Width && moved.Bottom <= Vga.Height, $"{moved}");
        // A shift that fits is applied exactly. The area's left edge is at most 220, so a shift of
        // -500 would put it at -280 or less and must be held back.
        Assert.Equal(!clamped, moved.TopLeft == key.Area.TopLeft + new Point(dx, dy));
    }
}
