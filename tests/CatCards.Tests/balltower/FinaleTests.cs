/*
 * Plays ball tower games on a simulated host and checks the finale: the end button's animations
 * and fireworks, the booster that follows the run, and the swipe that turns the end tower. Ended()
 * brings a game past its last press, and the tests of the end tower click EndButton from there.
 * Time moves only in the steps a test asks for, so each assertion describes the scene at that
 * point of the sequence and depends on the waits before it.
 */
using System.Numerics;
using CatCards.BallTower;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Tests.Menu;

namespace CatCards.Tests.BallTower;

[Collection(AppStatics.Name)]
public class FinaleTests
{
    /// <summary>
    /// Found() comes first because the presses need a running game; the extra second lets the end
    /// panel settle before a test clicks its button.
    /// </summary>
    static BallTowerGame Ended()
    {
        var game = new BallTowerGame().Found();
        game.PressToTheEnd();
        game.Host.Advance(1f);
        return game;
    }

    /// <summary>
    /// Looks the systems up by name, YanHua0 to YanHua11, and does so again on each call, so the
    /// assertions read their current state.
    /// </summary>
    ParticleSystem[] Fireworks(BallTowerGame game) =>
        [.. Enumerable.Range(0, 12).Select(i => game.Host.Find($"{BallTowerGame.Content}/QiuTaGame/YanHua/YanHua{i}").GetComponent<ParticleSystem>()!)];

    [Fact]
    public void The_end_button_shrinks_the_tower_and_ball_grows_the_end_tower_and_fires_twelve_fireworks_a_second_later()
    {
        var game = Ended();
        var c = game.Controller;
        game.Host.Click(BallTowerGame.EndButton);
        // At 0.9 s the shrinking and growing are over but the fireworks are still off; the 0.4 s
        // added below reaches 1.3 s, past their start at about one second.
        game.Host.Advance(0.9f);

        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.EndPanel));
        Assert.Equal(Vector3.Zero, c.ta.LocalScale);
        Assert.Equal(Vector3.Zero, c.qiu.LocalScale);
        Assert.True(c.endTa.ActiveSelf);
        Assert.Equal(Vector3.One, c.endTa.LocalScale);
        Assert.Equal(1f, c.endTaGroup.Alpha);
        Assert.All(Fireworks(game), f => Assert.False(f.Object.ActiveSelf));

        game.Host.Advance(0.4f);
        Assert.All(Fireworks(game), f => Assert.True(f.IsPlaying && f.Count > 0));
        Assert.True(c.audio_YanHua.IsPlaying);

        // The loss comes while the fireworks and their sound are playing, so the checks below show
        // that it stops them and puts the tower back to its scale of 1.5.
        game.Lost();
        Assert.All(Fireworks(game), f => Assert.False(f.Object.ActiveSelf || f.IsPlaying));
        Assert.False(c.audio_YanHua.IsPlaying);
        Assert.Equal(0f, c.endTaGroup.Alpha);
        Assert.False(c.endTa.ActiveSelf);
        Assert.Equal(new Vector3(1.5f), c.ta.LocalScale);
        Assert.Equal(1f, game.Host.Advance(1f).Alpha("Canvas/ARPanel"));
    }

    [Fact]
    public void The_booster_rises_while_the_run_is_fast_and_is_back_at_rest_after_the_end()
    {
        var game = new BallTowerGame().Found();
        var booster = game.Host.Find(BallTowerGame.Content + "/QiuTaGame/DianZiYan");
        var rest = game.Host.Find(BallTowerGame.Content + "/QiuTaGame/PointDown").Position;
        var flame = booster.RequireChild("Fire");
        Assert.Equal(rest, booster.Position);
        game.PressFor(6f);
        Assert.True(booster.Position.Y > rest.Y + 0.2f, $"{booster.Position} {rest} {game.Run.Progress}");
        Assert.True(flame.LocalScale.X > 0.5f, $"flame {flame.LocalScale}");

        game.PressToTheEnd();
        // The comparison below is exact, so the booster has to land on its resting point within
        // 2.5 s, not merely come near it.
        game.Host.Advance(2.5f);
        Assert.Equal(rest, booster.Position);
        Assert.True(flame.LocalScale.X < 0.1f);
    }

    [Fact]
    public void A_one_finger_swipe_spins_the_end_tower_and_two_fingers_do_not()
    {
        var game = Ended();
        game.Host.Click(BallTowerGame.EndButton);
        game.Host.Advance(1f);
        var tower = game.Controller.endTa;
        var spin = tower.GetComponent<EndTaScript>()!;
        var pointer = game.Host.Pointer;

        // Returns the signed turn in degrees caused by one 300 px drag to the right. The first
        // frame only lands the finger; the ten after it each move it by 30 px.
        float Swipe(bool twoFingers)
        {
            float before = tower.LocalEulerAngles.Y;
            pointer.Position = new Vector2(600, 300);
            pointer.Held = true;
            pointer.Ctrl = twoFingers;
            game.Host.Frame();
            for (int i = 0; i < 10; i++)
            {
                pointer.Position += new Vector2(30, 0);
                game.Host.Frame();
            }
            // The frame without a finger ends the gesture. Without it the next call's jump from x
            // = 900 back to 600 would count as part of the same drag.
            pointer.Held = pointer.Ctrl = false;
            game.Host.Frame();
            // Wraps the difference into -180 to 180, so passing 0 does no harm: from 10 to 350
            // gives 340 + 540 = 880, then 160, then -20.
            return (tower.LocalEulerAngles.Y - before + 540f) % 360f - 180f;
        }

        // Ten frames of 30 px each turn it by -(1/60)^2 x 30 x speed degrees.
        float expected = -10 * 30 * spin.speed / 3600f;
        // A float as third argument is a tolerance, an int a number of decimals: half a degree
        // here, three decimals in the two-finger check.
        Assert.Equal(expected, Swipe(false), 0.5f);
        Assert.Equal(0f, Swipe(true), 3);
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.Content + "/QiuTaGame/EndTa/EndTaUI/Canvas/Image"));
    }
}
