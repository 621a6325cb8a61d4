using System.Numerics;
using CatCards.BallTower;
using CatCards.Content.BallTower;
using CatCards.Engine.Hosting;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;
using CatCards.Tests.Menu;

namespace CatCards.Tests.BallTower;

// What the ball-tower game shows and plays around the run itself: the answer to each press, the counting
// read-out, back and help during the game, the choice after the fireworks, and the end tower's label in the clear.
[Collection(AppStatics.Name)]
public class GameFeedbackTests
{
    const string Choice = BallTowerGame.Panel + "/ChoicePanel";

    static BallTowerGame Found(Pose? pose = null)
    {
        var game = new BallTowerGame();
        game.Host.FindCard("B", pose ?? MemoryCardTracker.Ahead);
        game.Host.Advance(1f);
        return game;
    }

    // To the top, the fireworks button, and long enough for the choice to have faded in.
    static BallTowerGame AfterTheFireworks(Pose? pose = null)
    {
        var game = Found(pose);
        game.PressToTheEnd();
        game.Host.Advance(1f);
        game.Host.Click(BallTowerGame.EndButton);
        game.Host.Advance(1f + 2.5f + 0.8f);
        return game;
    }

    [Fact]
    public void Each_press_clicks_and_puffs_at_the_ball_by_button_or_space_but_not_once_the_run_has_ended()
    {
        var game = Found();
        var run = game.Run.ball!;
        var puff = run.puff!;
        Assert.False(run.pressAudio!.IsPlaying);
        Assert.Equal(0, puff.Count);

        game.Press();
        Assert.True(run.pressAudio.IsPlaying);
        Assert.True(puff.Count > 0);
        float away = Vector3.Distance(puff[0].Position, game.Controller.qiu.Position);
        Assert.True(away < 0.1f * game.Controller.qiu.Parent!.LossyScale.X, $"the puff starts {away} from the ball");
        game.Host.Advance(1f);
        Assert.Equal((false, 0), (run.pressAudio.IsPlaying, puff.Count));
        game.Key(Engine.Input.Key.Space);
        Assert.True(run.pressAudio.IsPlaying && puff.Count > 0);

        game.PressToTheEnd();
        game.Host.Advance(1f);
        game.Press();
        game.Key(Engine.Input.Key.Space);
        Assert.Equal((false, 0), (run.pressAudio.IsPlaying, puff.Count));
    }

    [Fact]
    public void Three_presses_a_second_hop_the_ball_a_little_up_the_tower_and_let_it_fall_back_while_the_run_keeps_its_speeds()
    {
        var game = Found();
        var ball = game.Controller.qiu;
        float foot = ball.LocalPosition.Y, highest = foot, bestProgress = 0f;
        int climbs = 0;
        bool up = false;
        for (int press = 0; press < 15; press++)
        {
            game.Press();
            for (int i = 0; i < 18; i++)
            {
                game.Host.Frame();
                highest = MathF.Max(highest, ball.LocalPosition.Y);
                bestProgress = MathF.Max(bestProgress, game.Run.Progress);
                bool now = ball.LocalPosition.Y > foot + 0.005f;
                if (now && !up) climbs++;
                up = now;
            }
        }
        // Too slow to climb: the run never gets a hundredth of the way up and ends at the start ...
        Assert.True(bestProgress < 0.01f, $"the run got {bestProgress} of the way up");
        Assert.True(game.Run.Progress <= 0f);
        Assert.Equal(15, climbs);
        // ... yet the ball shows every press, a ball's width or so up the spiral at most, and rolls back to the foot.
        Assert.InRange(highest - foot, 0.01f, 0.05f);
        game.Host.Advance(3f);
        Assert.Equal(foot, ball.LocalPosition.Y, 4);

        game.PressToTheEnd();
        Assert.Equal(RingTower.BallPath(1f).Y, ball.LocalPosition.Y, 4);
    }

    [Fact]
    public void The_read_out_swells_at_every_ten_of_a_new_best_height_and_settles_back()
    {
        var game = Found();
        var text = game.Host.Find(BallTowerGame.HeightText);
        var rest = text.LocalScale;
        int pulses = 0, best = 0;
        bool swollen = false;
        void Watch(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                game.Host.Frame();
                best = Math.Max(best, int.Parse(game.Height));
                bool now = text.LocalScale.Y > rest.Y * 1.01f;
                if (now && !swollen) pulses++;
                swollen = now;
            }
        }

        // Five presses a second for 8 s, then it rolls back for 4 s: one swell for each ten on the way up.
        for (int i = 0; i < 40; i++) { game.Press(); Watch(10); }
        Watch(60 * 4);
        Assert.True(best > 60, $"best {best}");
        Assert.Equal(best / 10, pulses);
        Assert.Equal(rest, text.LocalScale);

        // Climbing back to the old best swells nothing; only tens past it do.
        int before = best;
        pulses = 0;
        for (int i = 0; i < 40; i++) { game.Press(); Watch(10); }
        Watch(60);
        Assert.Equal(best / 10 - before / 10, pulses);
        Assert.Equal(rest, text.LocalScale);
    }

    [Fact]
    public void Back_and_help_are_on_the_game_panel_help_shows_the_introduction_again_and_back_leaves_for_the_menu()
    {
        var game = Found();
        game.PressFor(2f);
        game.Host.Advance(0.8f);
        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.Panel + "/JieShao"));
        Assert.Equal(0f, game.ArPanelAlpha);

        game.Host.Click(BallTowerGame.Panel + "/HelpButton");
        game.Host.Advance(0.8f);
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.Panel + "/JieShao"));
        game.Press();
        game.Host.Advance(0.8f);
        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.Panel + "/JieShao"));

        game.Host.Click(BallTowerGame.Panel + "/BackButton");
        game.Host.Frame();
        Assert.Equal(SceneIndex.Menu, game.Host.Scene.BuildIndex);
    }

    [Fact]
    public void After_the_fireworks_again_starts_a_new_game_on_the_same_card()
    {
        var game = AfterTheFireworks();
        var c = game.Controller;
        Assert.Equal(1f, game.Host.Alpha(Choice));
        // Presses after the end fed a boost; the new game must not inherit it.
        for (int i = 0; i < 10; i++) game.Key(Engine.Input.Key.Space);

        game.Host.Click(Choice + "/AgainButton");
        game.Host.Advance(1f);
        Assert.Equal(0f, game.Host.Alpha(Choice));
        Assert.Equal(("00:00", "0", 0f), (game.Clock, game.Height, game.Slider));
        Assert.False(game.Run.isEnd);
        Assert.Equal(QiuTaScript.StartHeight, game.LocalY, 3);
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.Panel + "/JieShao"));
        Assert.Equal((true, new Vector3(1.5f)), (c.ta.ActiveSelf, c.ta.LocalScale));
        Assert.Equal((true, new Vector3(12f)), (c.qiu.ActiveSelf, c.qiu.LocalScale));
        Assert.False(c.endTa.ActiveSelf);
        Assert.False(c.audio_YanHua.IsPlaying);
        Assert.Equal(0f, c.endTaGroup.Alpha);

        Assert.InRange(game.PressToTheEnd(), 20f, 40f);
        Assert.Equal("415", game.Height);
        Assert.Equal(1f, game.Host.Advance(1f).Alpha(BallTowerGame.EndPanel));
    }

    [Fact]
    public void Done_gives_the_screen_back_to_the_AR_panel_and_a_lost_card_never_offers_the_choice_to_the_next_game()
    {
        var game = AfterTheFireworks();
        game.Host.Click(Choice + "/DoneButton");
        game.Host.Advance(1f);
        Assert.Equal(1f, game.ArPanelAlpha);
        Assert.Equal(0f, game.Host.Alpha(BallTowerGame.Panel));
        Assert.False(game.Host.Find(BallTowerGame.Panel).Require<UiGroup>().BlocksRaycasts);

        game = Found();
        game.PressToTheEnd();
        game.Host.Advance(1f);
        game.Host.Click(BallTowerGame.EndButton);
        game.Host.Advance(1.5f);
        game.Host.LoseCard("B");
        game.Host.Advance(0.5f);
        game.Host.FindCard("B");
        game.Host.Advance(4f);
        Assert.Equal(1f, game.Host.Alpha(BallTowerGame.Panel));
        Assert.Equal(0f, game.Host.Alpha(Choice));
        Assert.False(game.Host.Find(Choice).Require<UiGroup>().BlocksRaycasts);
    }

    // A card lying on a desk, two and a half card widths from a webcam that looks down at it: centred, a little
    // above the middle of the picture, and a little below it.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(-0.3f, 0.2f)]
    public void The_end_towers_label_stands_clear_of_the_clock_the_height_and_the_choice(float up, float across)
    {
        var onDesk = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -55f * MathF.PI / 180f);
        var game = AfterTheFireworks(new Pose(new Vector3(across, up, 2.5f), onDesk));
        var camera = game.Host.Scene.RequireFirst<Camera>();
        var label = game.Host.Find(BallTowerGame.Content + "/QiuTaGame/EndTa/EndTaUI/Canvas/Image").Require<UiRect>();
        var (min, max) = label.LocalRect;
        Vector2[] corners = [min, max, new(min.X, max.Y), new(max.X, min.Y), (min + max) / 2f];
        string[] covers = ["UpPanel", "HeightPanel", "ChoicePanel/AgainButton", "ChoicePanel/DoneButton"];
        foreach (var corner in corners)
        {
            var world = label.Object.TransformPoint(new Vector3(corner, 0));
            var screen = camera.WorldToScreenPoint(world, game.Host.Game.ScreenSize);
            var canvas = Canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y), game.Host.Game.ScreenSize);
            foreach (var cover in covers)
                Assert.False(game.Host.Find(BallTowerGame.Panel + "/" + cover).Require<UiRect>().Contains(canvas), $"{cover} covers the label at {canvas}");
        }
    }
}
