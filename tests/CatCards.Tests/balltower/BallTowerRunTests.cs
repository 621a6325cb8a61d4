/*
 * Plays the ball-tower game through BallTowerGame and checks how the run moves: a press adds
 * boost, the boost drains, and a kick then sends the run back. The run's local Y falls from
 * StartHeight to EndHeight as it climbs, so a smaller LocalY means further up, while Progress
 * grows from 0 to 1. Distances in world units are local ones times RoadScale. The tests also cover
 * what a lost card, the end of the run and presses at odd moments do to the run, the clock and the
 * panels.
 */
using CatCards.BallTower;
using CatCards.Engine.Input;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.BallTower;

/// <summary>
/// Tests that share a collection are not run in parallel with each other by xUnit.
/// </summary>
[Collection(AppStatics.Name)]
public class BallTowerRunTests
{
    /// <summary>
    /// Seconds in one frame at 60 a second, used to turn counted frames into time.
    /// </summary>
    const float Frame = 1f / 60f;

    [Fact]
    public void Finding_the_card_swaps_the_AR_panel_for_the_game_panel_after_a_fifth_of_a_second()
    {
        var game = new BallTowerGame();
        game.Host.Advance(1f);
        game.Host.FindCardOnTable(BallTowerGame.Id);
        // Still short of the fifth of a second, so the AR panel must be fully shown and the game
        // panel not yet begun to fade in.
        game.Host.Advance(0.15f);
        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.Panel));
        Assert.Equal(1f, game.ArPanelAlpha);

        game.Host.Advance(1f);
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.Panel));
        Assert.Equal(0f, game.ArPanelAlpha);
        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.EndPanel));
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.Panel + "/JieShao"));
        Assert.True(game.Controller.qiu.ActiveSelf);
        Assert.Equal(12f, game.Controller.qiu.LocalScale.X);
        Assert.False(game.Controller.endTa.ActiveSelf);

        // Before the first press there is no boost to run out, so nothing kicks the run back.
        game.Host.Advance(3f);
        Assert.Equal(QiuTaScript.StartHeight, game.LocalY, 4);
        Assert.Equal("0", game.Height);
    }

    [Fact]
    public void A_card_lost_within_a_fifth_of_a_second_leaves_the_AR_panel_in_charge()
    {
        var game = new BallTowerGame();
        game.Host.Advance(1f);
        game.Host.FindCardOnTable(BallTowerGame.Id);
        game.Host.Advance(0.1f);
        game.Lost();
        game.Host.Advance(1f);

        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.Panel));
        Assert.Equal(1f, game.ArPanelAlpha);
        // A panel at alpha 0 that still blocked raycasts would take the clicks meant for the AR
        // panel.
        Assert.False(game.Host.Find(BallTowerGame.Panel).GetComponent<Engine.UI.UiGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void One_press_drives_the_run_for_about_a_quarter_second_then_kicks_it_back_eleven_and_a_half_units()
    {
        var game = new BallTowerGame().Found();
        float start = game.LocalY;
        game.Press();
        // Press itself runs two frames, down and up, and both already count as forward motion.
        int forward = 2;
        float prev = game.LocalY;
        while (true)
        {
            game.Host.Frame();
            // Climbing lowers LocalY, so the first frame that does not lower it marks the end of
            // the boost, and prev holds the furthest point.
            if (game.LocalY >= prev) break;
            prev = game.LocalY;
            forward++;
        }
        float furthest = prev;
        // Ten seconds are 600 frames, after which the kick has faded to 0.99^600, about 0.2 % of
        // its strength, so practically the whole slide is measured.
        game.Host.Advance(10f);

        // A boost of 1.5 draining at 5 a second lasts 0.28 s.
        Assert.InRange(forward * Frame, 0.25f, 0.32f);
        // The kick of -7 fading by 1 % a frame covers 7 x 0.99 / 0.01 frames' worth of distance.
        float slide = (game.LocalY - furthest) * game.RoadScale;
        // 7 x 0.99 / 0.01 is 693, and at 1/60 second a frame that makes 11.55 world units.
        Assert.Equal(7f * 0.99f / 0.01f * Frame, slide, 0.2f);
        Assert.True(game.LocalY > start, "one press and its kick end behind the start");
        Assert.Equal(0f, game.Slider);
        Assert.Equal("0", game.Height);
    }

    [Fact]
    public void Five_presses_a_second_reach_the_top_in_twenty_to_forty_seconds_and_the_end_shows_415()
    {
        var game = new BallTowerGame().Found();
        float seconds = game.PressToTheEnd();

        Assert.InRange(seconds, 20f, 40f);
        Assert.True(game.Run.isEnd);
        Assert.Equal(QiuTaScript.EndHeight, game.LocalY);
        Assert.Equal(1f, game.Slider);
        Assert.Equal("415", game.Height);
        Assert.False(game.QiuPanel.startTime);
        // The same text a second later shows that the clock has stopped along with the run.
        string clock = game.Clock;
        game.Host.Advance(1f);
        Assert.Equal(clock, game.Clock);
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.EndPanel));
    }

    [Fact]
    public void Stopping_half_way_coasts_on_then_rolls_back_and_the_ball_shows_it()
    {
        var game = new BallTowerGame().Found();
        game.PressFor(12f);
        var ball = game.Controller.qiu;
        int before = int.Parse(game.Height);
        float highest = 0f, ballHighest = 0f;
        // Twenty seconds without a press. The peaks are recorded on the way because the run first
        // coasts above the height it had when the presses stopped, so comparing with that height
        // would not show the roll back.
        for (int i = 0; i < 60 * 20; i++)
        {
            game.Host.Frame();
            highest = MathF.Max(highest, game.Run.Progress);
            ballHighest = MathF.Max(ballHighest, ball.LocalPosition.Y);
        }

        Assert.InRange(before, 80, 140);
        Assert.True(game.Run.Progress < highest - 0.01f, $"rolled back from {highest} only to {game.Run.Progress}");
        Assert.True(ball.LocalPosition.Y < ballHighest - 0.005f, "the ball did not roll back down the tower");
        Assert.False(game.Run.isEnd);
        Assert.Equal(((int)(game.Run.Progress * 415)).ToString(), game.Height);
    }

    [Fact]
    public void A_run_interrupted_by_a_lost_card_restarts_from_the_bottom_still_sliding_back()
    {
        var game = new BallTowerGame().Found();
        game.PressFor(3f);
        // Let the boost run out and the kick start.
        float before;
        // Runs on while LocalY still falls; the loop ends on the first frame that moves the run
        // back down, when the kick has taken over.
        do
        {
            before = game.LocalY;
            game.Host.Frame();
        } while (game.LocalY <= before);
        game.Lost();
        game.Host.Advance(0.5f);
        game.Host.FindCardOnTable(BallTowerGame.Id);
        // Read as soon as the card is found, before another frame, so any rise after it comes from
        // a kick that outlived the loss. Sliding back from the bottom makes Progress negative,
        // while the slider and the height stay at 0.
        float y = game.LocalY;
        game.Host.Advance(1f);

        Assert.True(game.LocalY > y, "the slide back did not go on after the card was found again");
        Assert.True(game.Run.Progress < 0f);
        Assert.Equal(0f, game.Slider);
        Assert.Equal("0", game.Height);
    }

    [Fact]
    public void Presses_after_the_end_move_nothing_restart_the_clock_and_their_boost_is_spent_next_time()
    {
        var game = new BallTowerGame().Found();
        game.PressToTheEnd();
        // The open end panel takes every press; its button starts the finale and frees the up button again.
        game.Press();
        Assert.False(game.QiuPanel.startTime);
        game.Host.Click(BallTowerGame.EndButton);
        // Ten button presses and the Space below make eleven. None moves the finished run, but
        // their boost of 11 x 1.5 = 16.5 is kept for the next game, and the button sets the clock
        // going again.
        for (int i = 0; i < 10; i++) game.Press().Host.Advance(0.15f);
        game.Key(Key.Space);

        Assert.Equal(QiuTaScript.EndHeight, game.LocalY);
        Assert.True(game.QiuPanel.startTime);

        game.Lost();
        game.Host.FindCardOnTable(BallTowerGame.Id);
        // With the boost draining at 5 a second, half a second covers 16.5 x 0.5 - 5 x 0.5² / 2,
        // about 7.6 world units.
        game.Host.Advance(0.5f);
        // Eleven saved presses are a boost of 16.5, worth about 7.6 world units in half a second.
        Assert.InRange(game.Run.Progress * (QiuTaScript.StartHeight - QiuTaScript.EndHeight) * game.RoadScale, 6f, 9f);
    }

    [Fact]
    public void Space_presses_drive_the_run_like_the_button_but_leave_the_clock_and_introduction_alone()
    {
        var game = new BallTowerGame().Found();
        for (int i = 0; i < 10; i++) { game.Key(Key.Space); game.Host.Advance(0.15f); }
        game.Host.Advance(0.7f);

        Assert.True(game.Run.Progress > 0.003f);
        Assert.False(game.QiuPanel.startTime);
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.Panel + "/JieShao"));
        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.Content + "/QiuTaGame/DianZiYan/JieShao/Canvas/Image"));
    }

    [Fact]
    public void The_fastest_presses_and_presses_while_the_card_is_lost_cause_no_jump()
    {
        var game = new BallTowerGame().Found();
        game.Lost();
        game.Host.Advance(1f);
        // Unlike presses after the end, these must leave no boost behind: half a second after the
        // card is found the run still stands at its start.
        for (int i = 0; i < 20; i++) game.Press();
        game.Host.FindCardOnTable(BallTowerGame.Id);
        game.Host.Advance(0.5f);
        Assert.Equal(QiuTaScript.StartHeight, game.LocalY, 4);

        // A press every other frame with Space on the frames between: the run stays on its road and ends clean.
        float last = game.Run.Progress;
        while (!game.Run.isEnd)
        {
            game.Host.Pointer.SetKey(Key.Space, true);
            game.Press();
            game.Host.Pointer.SetKey(Key.Space, false);
            // One pass is the two frames of a press, so this caps the climb in two frames at a
            // fifth of the road.
            Assert.True(game.Run.Progress - last < 0.2f, $"the run jumped from {last} to {game.Run.Progress}");
            last = game.Run.Progress;
        }
        Assert.Equal(QiuTaScript.EndHeight, game.LocalY);
        Assert.Equal("415", game.Height);
    }
}
