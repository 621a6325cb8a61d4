/*
 * Checks the read-outs of the game panel: the clock, the height, the slider and the size of the
 * text and the up button. The clock and height are compared as the strings on screen, since
 * rounding, padding and resetting are what is tested. Most tests go through real presses and
 * frames, but the height test hands a progress straight to ChangeSlider.
 */
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.BallTower;

[Collection(AppStatics.Name)]
public class QiuPanelTests
{
    [Fact]
    public void The_clock_waits_for_the_first_press_then_counts_in_two_digit_seconds_and_rolls_over_each_minute()
    {
        var game = new BallTowerGame().Found();
        game.Host.Advance(3f);
        Assert.Equal("00:00", game.Clock);

        game.Press();
        game.Host.Advance(7f);
        Assert.Equal("00:07", game.Clock);

        // The frame that completes a minute shows 60 once; the next shows 00.
        var seen = new List<string>();
        // The minute goes up a frame before the seconds return to 0, so the display runs 00:59,
        // 01:60, 01:00. The last entry of seen is therefore 01:60 and the one before it 00:59. The
        // count stops a clock that never gets there after 3600 frames.
        while (game.Clock != "01:60") { game.Host.Frame(); seen.Add(game.Clock); Assert.True(seen.Count < 60 * 60); }
        game.Host.Frame();
        Assert.Equal("01:00", game.Clock);
        Assert.Equal("00:59", seen[^2]);
        game.Host.Advance(61.5f);
        Assert.Equal("02:01", game.Clock);
    }

    [Fact]
    public void A_new_game_shows_00_00_and_height_0_at_once_even_after_a_game_of_more_than_a_minute()
    {
        var game = new BallTowerGame();
        game.Host.FindCardOnTable(BallTowerGame.Id);
        game.Host.Advance(1f);
        game.PressFor(4f);
        game.Host.Advance(62f);
        Assert.StartsWith("01:", game.Clock);
        // Minutes and height must both be above zero here, or the reset checked below would prove
        // nothing.
        Assert.NotEqual("0", game.Height);
        game.Host.LoseCard("B");
        game.Host.Advance(1f);

        game.Host.FindCardOnTable(BallTowerGame.Id);
        game.Host.Advance(1f);
        Assert.Equal(0f, game.Slider);
        Assert.Equal("00:00", game.Clock);
        Assert.Equal("0", game.Height);
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.Panel + "/JieShao"));

        game.Press();
        game.Host.Advance(1.5f);
        Assert.Equal("00:01", game.Clock);
        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.Panel + "/JieShao"));
    }

    /// <summary>
    /// 0.5 x 415 is 207.5 and shows 207; 0.0024 x 415 is 0.996 and shows 0. Past the top the two
    /// differ: 1.01 reads 419 while the slider stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "207", 0.5f)]
    [InlineData(-0.3f, "0", 0f)]
    [InlineData(1f, "415", 1f)]
    [InlineData(1.01f, "419", 1f)]
    [InlineData(0.0024f, "0", 0.0024f)]
    public void The_height_read_out_is_the_progress_times_415_truncated_and_never_below_0(float progress, string shown, float slider)
    {
        var game = new BallTowerGame().Found();
        // No frame runs between this call and the checks, so the run cannot write its own progress
        // over the given one.
        game.QiuPanel.ChangeSlider(progress);
        Assert.Equal(shown, game.Height);
        Assert.Equal(slider, game.Slider, 5);
    }

    [Fact]
    public void The_up_button_is_big_and_its_numbers_are_large()
    {
        var game = new BallTowerGame().Found();
        var button = game.Host.Find(BallTowerGame.UpButton).GetComponent<Engine.UI.UiRect>()!;
        Assert.True(button.SizeDelta.X >= 200 && button.SizeDelta.Y >= 200);
        foreach (var path in new[] { BallTowerGame.HeightText, BallTowerGame.Panel + "/UpPanel/MiaoText", BallTowerGame.Panel + "/UpPanel/FenText" })
            Assert.True(game.Host.Find(path).GetComponent<Engine.UI.Text>()!.FontSize >= 96, path);
    }
}
