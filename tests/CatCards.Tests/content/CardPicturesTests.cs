/*
 * Checks the drawn card pictures by counting pixels instead of comparing them with stored images.
 * Picture draws a card of the deck 256 pixels square, and Count tells how many of its solid pixels
 * fit a colour test within a band of rows. The limits are shares or rough numbers, so small
 * changes to the drawing pass.
 */
using CatCards.Content;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content;

public class CardPicturesTests
{
    static int Count(Bitmap b, Func<byte, byte, byte, bool> match, int top = 0, int bottom = int.MaxValue)
    {
        int count = 0;
        for (int y = top; y < Math.Min(bottom, b.Height); y++)
            for (int x = 0; x < b.Width; x++)
            {
                int i = (y * b.Width + x) * 4;
                // Pixels are four bytes each with the opacity last. Half-clear pixels, as on a
                // smoothed rim, are left out because their colour is no fair sample.
                if (b.Pixels[i + 3] == 255 && match(b.Pixels[i], b.Pixels[i + 1], b.Pixels[i + 2])) count++;
            }
        return count;
    }

    static Bitmap Picture(string id) => CardPictures.Draw(Deck.Find(id)!, 256);

    [Fact]
    public void A_picture_is_round_solid_inside_and_clear_outside()
    {
        var picture = Picture("C4");
        Assert.Equal(0, picture.Pixels[3]);
        Assert.Equal(0, picture.Pixels[(256 * 256 - 1) * 4 + 3]);
        Assert.Equal(0, picture.Pixels[(128 * 256 + 1) * 4 + 3]);
        // A circle that fills the square covers 65536 * π / 4, about 51472 pixels; the tolerance
        // is 2 % of the square, about 1311.
        Assert.Equal(256 * 256 * MathF.PI / 4, Count(picture, (_, _, _) => true), 256 * 256 * 0.02);
    }

    [Fact]
    public void The_cloud_cards_show_their_cat_peeking_out_of_a_cloud()
    {
        static bool White(byte r, byte g, byte b) => r > 250 && g > 250 && b > 250;
        static bool Sky(byte r, byte g, byte b) => b > r + 60;
        foreach (var id in new[] { "Y2", "Y3", "Y5", "Y7" })
        {
            // Row 205 is where the lowest fifth of 256 rows begins.
            var picture = Picture(id);
            // The lowest fifth is cloud; the top quarter is mostly sky.
            Assert.True(Count(picture, White, 205) > 0.8 * Count(picture, (_, _, _) => true, 205), id);
            Assert.True(Count(picture, Sky, 0, 64) > 0.4 * Count(picture, (_, _, _) => true, 0, 64), id);
        }
        Assert.Equal(0, Count(Picture("C2"), Sky));
    }

    [Fact]
    public void The_lucky_cat_wears_a_red_collar_and_a_gold_bell_that_the_plain_tap_cat_does_not()
    {
        static bool Red(byte r, byte g, byte b) => r > 200 && g < 90 && b < 90;
        static bool Gold(byte r, byte g, byte b) => r > 230 && g > 180 && g < 210 && b < 90;
        var lucky = Picture("T8");
        var plain = Picture("T2");
        Assert.True(Count(lucky, Red) > 300);
        Assert.True(Count(lucky, Gold) > 300);
        Assert.Equal(0, Count(plain, Red));
        Assert.Equal(0, Count(plain, Gold));
    }
}
