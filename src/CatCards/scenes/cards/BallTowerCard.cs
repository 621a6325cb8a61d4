using System.Numerics;
using CatCards.AR;
using CatCards.BallTower;
using CatCards.Content;
using CatCards.Content.BallTower;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Props;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card B, the ball tower: the ring tower the ball climbs, the booster beside it, the end tower and the twelve
/// fireworks of the finale, with the game panel of the AR scene's canvas wired to them. Small movers bring the
/// props to life: a spinning star, a fan, a halo and a plane over the end tower, a butterfly orbiting the tower,
/// a spark that follows the ball, a bobbing balloon and a start sign that shrinks away.
/// </summary>
public static class BallTowerCard
{
    static readonly Vector3 TowerAt = new(-0.1f, 0, -0.12f);
    static readonly Vector3 EndLabelAt = new(0, 0.7f, -0.16f);

    // The run's fixed numbers (a climb of about 40 of its units, a press worth 1.5 units a second) on a road this
    // many card widths to the unit make a climb of about 25 s for a child pressing five times a second.
    const float RoadScale = 20f;

    // Degrees of turn for each pixel of swipe, over the square of the frame time: about half a turn for a swipe across the screen.
    const float EndTowerSpin = 800f;

    /// <summary>Fills the card's content object; the AR scene's canvas with its game panel is built already.</summary>
    public static void Build(SceneObject content)
    {
        var scene = content.Scene;
        var camera = scene.RequirePath("Main Camera");
        var qiuPanel = scene.RequirePath("Canvas/QiuPanel").Require<QiuPanel>();
        var game = Shapes.Group(content, "QiuTaGame", Vector3.Zero);

        var (ta, star) = RingTower.Build(game, TowerAt);
        qiuPanel.jieShaoGroup.Object.AddComponent(new IntroClearOfTower { Tower = ta.RequireChild("Rings"), Bounds = RingTower.Bounds });
        star.AddComponent<HuanScript>().speed = 90f;
        var qiu = RingTower.Ball(game);
        qiu.SetActive(false);
        var road = Shapes.Group(content, "Road", Vector3.Zero);
        road.LocalScale = new Vector3(RoadScale);
        var run = Shapes.Group(road, "QiuTaRun", new Vector3(0, QiuTaScript.StartHeight, -0.79f)).AddComponent<QiuTaScript>();
        var (click, puff) = PressAnswer(qiu);
        run.ball = qiu.AddComponent(new BallOnTower { run = run, path = p => TowerAt + RingTower.BallPath(p), pressAudio = click, puff = puff });

        var (endTa, halo, plane) = EndTower.Build(game, TowerAt);
        endTa.AddComponent(new EndTaScript { speed = EndTowerSpin });
        halo.AddComponent<YuanQuanScript>().speed = 60f;
        plane.AddComponent<FeiJiRotationScript>().speed = 120f;
        // In front of the tower's middle rather than over its roof, where the clock and the height would cover it.
        var endLabel = Label3D(endTa, "EndTaUI", EndLabelAt, "tower.top", Palette.Orange);
        endLabel.group.Alpha = 0f;
        endLabel.root.AddComponent<EndTaUIScript>().cameraTra = camera;

        var booster = BuildBooster(game, camera);
        run.qiuPanel = qiuPanel;
        run.dianZiYanScript = booster;
        qiuPanel.qiuTaScript = run;

        var (bursts, sound) = Fireworks.Build(game);
        var controller = content.AddComponent(new ModelController9
        {
            arPanel = scene.RequirePath("Canvas/ARPanel").Require<ARPanel>(),
            qiuPanel = qiuPanel, endTa = endTa, ta = ta, qiu = qiu, endTaGroup = endLabel.group, audio_YanHua = sound,
            yanHua0 = bursts[0], yanHua1 = bursts[1], yanHua2 = bursts[2], yanHua3 = bursts[3], yanHua4 = bursts[4], yanHua5 = bursts[5],
            yanHua6 = bursts[6], yanHua7 = bursts[7], yanHua8 = bursts[8], yanHua9 = bursts[9], yanHua10 = bursts[10], yanHua11 = bursts[11],
        });
        qiuPanel.modelController = controller;
        WireButtons(qiuPanel, controller);

        AddMovers(game, qiu);
    }

    // A click and a little sky-blue puff at the ball for every press of UP!; the puff's speed is in the big ball's units.
    static (AudioSource, ParticleSystem) PressAnswer(SceneObject qiu)
    {
        var obj = Shapes.Group(qiu, "Puff", Vector3.Zero, new Vector3(-90, 0, 0));
        var sound = obj.AddComponent<AudioSource>();
        (sound.Clip, sound.Volume) = (FeedbackSounds.Click, 0.7f);
        var puff = obj.AddComponent(new ParticleSystem
        {
            Seed = 31, Lifetime = 0.4f, Speed = 0.04f, Spread = 80f, StartSize = 0.045f, EndSize = 0.015f, MaxParticles = 36,
            StartColor = Color.Hex("#7CC8F0"), EndColor = Color.White.WithAlpha(0f),
        });
        return (sound, puff);
    }

    // Back and help stay on hand during the game: back leaves the AR scene as the AR panel's does, help shows the
    // game's introduction again until the next press.
    static void WireButtons(QiuPanel panel, ModelController9 controller)
    {
        var obj = panel.Object;
        obj.RequireChild<Button>("BackButton").Click += controller.arPanel.BackButtonOnClick;
        obj.RequireChild<Button>("HelpButton").Click += () => panel.jieShaoGroup.FadeTo(1f, PanelFade.Seconds);
        obj.RequireChild<Button>("ChoicePanel/AgainButton").Click += controller.PlayAgain;
        obj.RequireChild<Button>("ChoicePanel/DoneButton").Click += controller.Finish;
        controller.choiceGroup = obj.RequireChild<UiGroup>("ChoicePanel");
    }

    static DianZiYanScript BuildBooster(SceneObject game, SceneObject camera)
    {
        var (obj, up, down, flame) = Booster.Build(game, new Vector3(0.32f, 0, -0.32f), 0.45f);
        obj.RequireChild("Wheel").AddComponent<LunZiScript>().speed = 360f;
        var label = Label3D(obj, "JieShao", new Vector3(0, 0.34f, 0), "tower.press-up", Palette.Coral);
        return obj.AddComponent(new DianZiYanScript
        {
            speedUp = 0.03f, speedDown = 0f, pointUp = up, pointDown = down, jieShaoGroup = label.group, cameraTra = camera, fireParticle = flame,
        });
    }

    // A label standing in the scene: root / "Canvas" / "Image" (its UI group) with the words on it.
    static (SceneObject root, UiGroup group) Label3D(SceneObject parent, string name, Vector3 position, string words, Color edge)
    {
        var root = Shapes.Group(parent, name, position);
        var canvas = CardHints.WorldCanvas(root, new Vector2(520, 120), 0.0012f);
        var image = Rect(canvas, "Image", Vector2.Zero, new Vector2(520, 120));
        var picture = Picture(image, Palette.Cream.WithAlpha(0.95f), radius: 60);
        picture.OutlineWidth = 6;
        picture.OutlineColor = edge;
        Label(image, "Text", words, Vector2.Zero, new Vector2(500, 110), 64, Palette.Ink);
        return (root, image.AddComponent<UiGroup>());
    }

    static void AddMovers(SceneObject game, SceneObject qiu)
    {
        var orbit = Shapes.Group(game, "Orbit", Vector3.Zero);
        Shapes.Group(orbit, "Center", TowerAt);
        var butterfly = TowerProps.Butterfly(orbit, TowerAt + new Vector3(0.32f, 0.45f, 0));
        butterfly.AddComponent<DianZiYanController>().speed = 40f;

        var spark = TowerProps.Spark(game, qiu.LocalPosition);
        spark.SetActive(false);
        spark.AddComponent(new DianZiYanWaiScript { target = qiu, speed = 0.6f });
        qiu.AddComponent<ceshi_rocket>().gameob = spark;

        TowerProps.Balloon(game, new Vector3(0.42f, 0.35f, 0.3f)).AddComponent(new LunZiFenScript { moveValue = 0.06f, speed = 1.4f });
        TowerProps.StartSign(game, TowerAt + new Vector3(0, 0, -0.3f)).AddComponent<Test_1>();
    }
}
