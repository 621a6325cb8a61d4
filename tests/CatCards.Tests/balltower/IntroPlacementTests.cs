using System.Numerics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.BallTower;

/// <summary>The game's introduction never covers the tower, wherever on the screen the card lies, and stays whole on screen.</summary>
[Collection(AppStatics.Name)]
public class IntroPlacementTests
{
    const string Intro = BallTowerGame.Panel + "/JieShao";

    // Card centres on the desk: in the middle, near each edge of the view, and in the corners, seen as a webcam sees
    // them, 30° from straight above, the card a fifth of the screen wide.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 0.7f)]
    [InlineData(0f, -0.55f)]
    [InlineData(-1.6f, 0f)]
    [InlineData(1.6f, 0f)]
    [InlineData(-1.5f, 0.6f)]
    [InlineData(1.4f, -0.5f)]
    [InlineData(-1.4f, -0.5f)]
    public void The_introduction_stands_clear_of_the_tower_and_the_ball(float x, float z)
    {
        var game = new BallTowerGame();
        var host = game.Host;
        var eye = host.Find("Main Camera");
        eye.Position = new Vector3(0, 2.6f, -1.5f);
        eye.LookAt(Vector3.Zero);
        host.FindCard(BallTowerGame.Id, CardWorld.OnTable(host, new Vector3(x, 0, z), Quaternion.Identity));
        host.Advance(1f);
        Assert.Equal(1f, host.Alpha(Intro));

        var (min, max) = CanvasRect(host.Find(Intro).GetComponent<UiRect>()!);
        var canvas = Canvas.SizeFor(host.Game.ScreenSize) / 2f;
        Assert.True(min.X >= -canvas.X && min.Y >= -canvas.Y && max.X <= canvas.X && max.Y <= canvas.Y, $"intro {min} … {max} off the screen");
        var camera = host.Scene.FindFirst<Camera>()!;
        var tower = host.Find(BallTowerGame.Content + "/QiuTaGame/Ta");
        var parts = tower.GetComponentsInChildren<MeshRenderer>().Select(r => r.Object)
            .Append(host.Find(BallTowerGame.Content + "/QiuTaGame/Qiu"));
        foreach (var part in parts)
        {
            var p = camera.WorldToScreenPoint(part.Position, host.Game.ScreenSize);
            var at = Canvas.ScreenToCanvas(new Vector2(p.X, p.Y), host.Game.ScreenSize);
            if (part.Name == "Base") Assert.True(MathF.Abs(at.X) < canvas.X && MathF.Abs(at.Y) < canvas.Y, $"the tower's foot at {at} is off the screen");
            Assert.False(at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y, $"{part.Name} at {at} under the intro {min} … {max}");
        }
    }

    static (Vector2 min, Vector2 max) CanvasRect(UiRect rect) => (rect.AnchoredPosition - rect.SizeDelta / 2f, rect.AnchoredPosition + rect.SizeDelta / 2f);
}
