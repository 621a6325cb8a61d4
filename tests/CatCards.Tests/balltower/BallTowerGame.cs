using CatCards.BallTower;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Input;
using CatCards.Engine.UI;
using CatCards.Tests.Stories;

namespace CatCards.Tests.BallTower;

/// <summary>The AR scene with card B, steps to find and lose it and to press the up button, and what the game shows.</summary>
sealed class BallTowerGame
{
    public const string Panel = "Canvas/QiuPanel";
    public const string UpButton = Panel + "/DownPanel/UpButton";
    public const string EndPanel = Panel + "/EndPanel";
    public const string EndButton = EndPanel + "/EndButton";
    public const string HeightText = Panel + "/TaHeightText";
    public const string Id = "B";
    public const string Content = "TrackerRoot/" + Id;

    public readonly HeadlessHost Host = CardWorld.Create();

    public SceneObject Card => Host.Find(Content);
    public QiuPanel QiuPanel => Host.Find(Panel).GetComponent<QiuPanel>()!;
    public QiuTaScript Run => Host.Scene.FindPath(Content + "/Road/QiuTaRun")!.GetComponent<QiuTaScript>()!;
    public ModelController9 Controller => Card.GetComponent<ModelController9>()!;
    public float LocalY => Run.Object.LocalPosition.Y;
    public string Height => Text(HeightText);
    public string Clock => Text(Panel + "/UpPanel/FenText") + ":" + Text(Panel + "/UpPanel/MiaoText");
    public float Slider => Host.Find(Panel + "/Slider").GetComponent<Slider>()!.Value;
    public float ArPanelAlpha => Host.Alpha("Canvas/ARPanel");

    // A world unit of the run's motion is this many of its local units.
    public float RoadScale => Run.Object.Parent!.LossyScale.Y;

    string Text(string path) => Host.Find(path).GetComponent<Text>()!.Value;

    /// <summary>Finds the card and waits until the game panel has faded in.</summary>
    public BallTowerGame Found()
    {
        Host.FindCardOnTable(Id);
        Host.Advance(1f);
        return this;
    }

    public BallTowerGame Lost()
    {
        Host.LoseCard(Id);
        return this;
    }

    /// <summary>One press of the up button (two frames: down and up).</summary>
    public BallTowerGame Press()
    {
        Host.Click(UpButton);
        return this;
    }

    /// <summary>Presses <paramref name="perSecond"/> times a second for <paramref name="seconds"/>, or until the run ends.</summary>
    public BallTowerGame PressFor(float seconds, float perSecond = 5f)
    {
        int gap = (int)MathF.Round(60f / perSecond) - 2;
        for (float t = 0; t < seconds && !Run.isEnd; t += (gap + 2) / 60f)
        {
            Press();
            for (int i = 0; i < gap; i++) Host.Frame();
        }
        return this;
    }

    /// <summary>Presses five times a second until the run ends; returns the seconds it took.</summary>
    public float PressToTheEnd(float perSecond = 5f)
    {
        int frames = 0, gap = (int)MathF.Round(60f / perSecond) - 2;
        while (!Run.isEnd)
        {
            if (frames > 60 * 120) throw new InvalidOperationException("The run did not end in two minutes.");
            Press();
            for (int i = 0; i < gap && !Run.isEnd; i++) Host.Frame();
            frames += gap + 2;
        }
        return frames / 60f;
    }

    public void Key(Key key) => Host.PressKey(key);
}
