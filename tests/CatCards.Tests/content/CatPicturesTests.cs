/*
 * Checks the drawn cat pictures by their pixels: faces that differ, marks of the breeds,
 * repeatable drawing and sharing. FaceColour and CountPixels walk the pixel array, which holds
 * four bytes a pixel, red, green, blue and alpha, row by row. Sprite gives the shared picture of a
 * cat numbered from 1 to 8, while Draw makes a bitmap of a chosen size. The thresholds depend on
 * the colours and size the cats are drawn with, so a change to either can call for new numbers
 * here.
 */
using CatCards.Content;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content;

// Beside the tests that make scenes forget their pictures, which would draw a shared picture anew mid-test.
[Collection(CatCards.Tests.Menu.AppStatics.Name)]
public class CatPicturesTests
{
    // The average colour of the opaque pixels of the face, the middle band of the picture.
    static (float R, float G, float B) FaceColour(Bitmap b)
    {
        double r = 0, g = 0, bl = 0;
        int n = 0;
        // Takes rows from 2/5 to 3/5 and columns from 1/5 to 4/5; in a picture 128 wide and high
        // these are rows 51 to 75 and columns 25 to 101.
        for (int y = b.Height * 2 / 5; y < b.Height * 3 / 5; y++)
            for (int x = b.Width / 5; x < b.Width * 4 / 5; x++)
            {
                int i = (y * b.Width + x) * 4;
                if (b.Pixels[i + 3] < 250) continue;
                r += b.Pixels[i];
                g += b.Pixels[i + 1];
                bl += b.Pixels[i + 2];
                n++;
            }
        // With no opaque pixel in the band this is 0 / 0, NaN; the distance is then NaN too, and
        // the test fails because NaN > 12 is false.
        return ((float)(r / n), (float)(g / n), (float)(bl / n));
    }

    static int CountPixels(Bitmap b, Func<byte, byte, byte, bool> match)
    {
        int count = 0;
        // Only full alpha counts, so half-covered edge pixels, whose colours are unreliable, stay
        // out.
        for (int i = 0; i < b.Pixels.Length; i += 4)
            if (b.Pixels[i + 3] == 255 && match(b.Pixels[i], b.Pixels[i + 1], b.Pixels[i + 2])) count++;
        return count;
    }

    [Fact]
    public void Each_of_the_eight_cats_has_a_face_colour_of_its_own()
    {
        var faces = Enumerable.Range(1, 8).Select(n => FaceColour(CatPictures.Sprite(n).Bitmap)).ToArray();
        for (int a = 0; a < 8; a++)
            for (int b = a + 1; b < 8; b++)
            {
                // Adds up the differences of the three channels; each pair is compared once, as b
                // starts after a.
                float d = MathF.Abs(faces[a].R - faces[b].R) + MathF.Abs(faces[a].G - faces[b].G) + MathF.Abs(faces[a].B - faces[b].B);
                Assert.True(d > 12, $"{Deck.CatNames[a]} and {Deck.CatNames[b]} look alike ({d:0})");
            }
    }

    [Fact]
    public void The_breeds_show_their_marks()
    {
        var cats = Enumerable.Range(1, 8).Select(n => CatPictures.Sprite(n).Bitmap).ToArray();
        // Matches any colour and so counts the fully opaque pixels, the whole of which the
        // Bombay's black is a share.
        int opaque(Bitmap b) => CountPixels(b, (_, _, _) => true);
        // The ragdoll's blue eyes.
        bool blue(byte r, byte g, byte b) => b > r + 100 && b > g + 30;
        // An absolute number of pixels, so it depends on the size of the shared pictures.
        Assert.True(CountPixels(cats[1], blue) > 1000);
        Assert.Equal(0, CountPixels(cats[0], blue));
        // The Bombay is black nearly all over.
        bool black(byte r, byte g, byte b) => r + g + b < 120;
        Assert.True(CountPixels(cats[7], black) > opaque(cats[7]) * 0.7);
        // The tabby's dark ginger stripes.
        bool stripe(byte r, byte g, byte b) => r > 176 && r < 192 && g > 86 && g < 102 && b > 22 && b < 40;
        int tabby = CountPixels(cats[3], stripe);
        // The comparison is strict, so the tabby needs stripe pixels of its own even where another
        // cat has none.
        for (int n = 0; n < 8; n++)
            if (n != 3) Assert.True(tabby > 5 * CountPixels(cats[n], stripe), Deck.CatNames[n]);
    }

    [Fact]
    public void Drawing_is_deterministic_and_leaves_the_corners_transparent()
    {
        var a = CatPictures.Draw(6, 128);
        var b = CatPictures.Draw(6, 128);
        Assert.Equal(a.Pixels, b.Pixels);
        // Byte 3 is the alpha of the first pixel in the first row; the index below is that of the
        // row's last pixel.
        Assert.Equal(0, a.Pixels[3]);
        Assert.Equal(0, a.Pixels[(128 - 1) * 4 + 3]);
    }

    [Fact]
    public void The_shared_pictures_are_drawn_once()
    {
        Assert.Same(CatPictures.Sprite(3), CatPictures.Sprite(3));
        Assert.Equal(CatPictures.Size, CatPictures.Sprite(3).Bitmap.Width);
    }
}
