/*
 * Taps the printed triangle to see that it leads to lesson 1 in the panel, and works out how tall
 * the screen names appear from the scale of their canvas.
 */
using CatCards.Engine.UI;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Video;

/// <summary>The lesson card's own parts: the play triangle printed on it and the names on its five screens.</summary>
[Collection(AppStatics.Name)]
public class LessonCardTests
{
    [Fact]
    public void A_tap_on_the_printed_play_triangle_opens_the_first_lesson()
    {
        var world = new LessonWorld();
        world.Host.Tap("TrackerRoot/V/PlayTriangle");
        world.Host.Frame();
        Assert.Equal("/lessons/Video/1.mp4", world.Video.Url);
        world.Host.Advance(1f);
        Assert.True(world.Host.Alpha(LessonWorld.Panel) > 0.99f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Each_screens_name_is_at_least_14_pixels_high_on_a_card_330_pixels_wide(int screen)
    {
        var world = new LessonWorld();
        var text = world.Host.Find($"TrackerRoot/V/Screen{screen}/Title/Caption/Text");
        var canvas = world.Host.Find($"TrackerRoot/V/Screen{screen}/Title").GetComponent<Canvas>()!;
        // Font size times the canvas scales gives the text height in world units; dividing by the
        // card's own X scale turns it into card widths, taking the card as one local unit wide. At
        // 330 pixels, 14 pixels is about 0.042 of a width.
        float cardWidths = text.GetComponent<Text>()!.FontSize * canvas.WorldScale * canvas.Object.LossyScale.X / world.Host.Find("TrackerRoot/V").LossyScale.X;
        Assert.True(cardWidths * 330f >= 14f, $"the name is {cardWidths * 330f:0.#} px high");
    }
}
