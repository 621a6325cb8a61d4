using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Interactions;
using CatCards.Scenes.Ui;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

/// <summary>Builds the AR scene: "Canvas" with the AR panel and the play overlay, "Canvas1" with the video panel, "Main Camera" and "TrackerRoot" with every card's content.</summary>
public static class ArScene
{
    /// <summary>Fills <paramref name="scene"/> with the AR scene's objects.</summary>
    public static void Build(Scene scene)
    {
        SpeakButtons.AddVoice(scene);
        var canvas = Canvas(scene, "Canvas", 0);
        BuildPanel(canvas);
        QiuPanelLayout.Build(canvas);
        BuildNewCat(canvas);
        VideoPanelLayout.BuildPlayImage(canvas);
        VideoPanelLayout.BuildPanel(Canvas(scene, "Canvas1", 1), canvas);
        var back = canvas.AddComponent<BackKey>();
        back.Buttons = ["Canvas/ARPanel/HelpPanel/BackPanel/CloseHelpButton", "Canvas1/VideoPanel/BlackPanel/CloseButton"];
        back.Otherwise = canvas.RequireChild<ARPanel>("ARPanel").BackButtonOnClick;
        scene.CreateObject("Main Camera").AddComponent<Camera>();
        var trackerRoot = scene.CreateObject("TrackerRoot");
        trackerRoot.AddComponent<YunController>();
        trackerRoot.AddComponent<ScanGuideGivesWay>();
        CardContents.Build(trackerRoot);
    }

    // A first find's portrait card in the middle, above the game panel; it lands on the AR panel's back button.
    static void BuildNewCat(SceneObject canvas)
    {
        var obj = Stretch(canvas, "NewCatPanel");
        var card = Rect(obj, "Card", new Vector2(0, 40), new Vector2(700, 640));
        var face = Picture(card, Palette.Cream, radius: 60);
        (face.OutlineWidth, face.OutlineColor) = (10, Palette.Orange);
        var portrait = Picture(Rect(card, "Portrait", new Vector2(0, 50), new Vector2(480)), Color.White);
        var words = Label(card, "Text", "", new Vector2(0, -250), new Vector2(660, 100), 60, Palette.CoralDeep).Object.Require<Wording>();
        var group = card.AddComponent<UiGroup>();
        var fanfare = obj.AddComponent<AudioSource>();
        (fanfare.Clip, fanfare.Volume) = (FeedbackSounds.NewCat, 0.7f);
        var moment = obj.AddComponent(new NewCatMoment
        {
            card = group, portrait = portrait, words = words, fanfare = fanfare,
            // The back button sits 120 units in from the top left corner of the 1920 x 1080 canvas.
            landing = new Vector2(-960 + 120, 540 - 120),
            portraitOf = CatPictures.Sprite,
        });
        canvas.RequireChild<ARPanel>("ARPanel").newCat = moment;
    }

    // Only the buttons and the open help take the pointer: everywhere else taps go through to the cards.
    static void BuildPanel(SceneObject canvas)
    {
        var panel = Stretch(canvas, "ARPanel");
        var group = panel.AddComponent<UiGroup>();
        group.Set(0f, false);
        panel.AddComponent<AudioSource>().Clip = UiSounds.HelpChime;

        var guides = Stretch(panel, "Image");
        var line = Rect(guides, "LineImage", new Vector2(0, 20), new Vector2(780, 520));
        Picture(line, Color.White.WithAlpha(0.95f), Backdrops.ScanFrame);
        var hint = Rect(line, "Hint", new Vector2(0, -330), new Vector2(620, 90));
        Picture(hint, Color.Black.WithAlpha(0.45f), radius: 45);
        hint.AddComponent<ScanHint>().text = Label(hint, "Text", "ar.hint", Vector2.Zero, new Vector2(600, 80), 44, Color.White);

        CornerButton(panel, "BackButton", new Vector2(0, 1), new Vector2(120, -120), Icons.Back, Palette.Sand, Palette.SandDeep, Palette.Ink);
        // Its press does nothing, so it shows nothing and catches no pointer.
        Rect(panel, "PlayAnimatorButton", Vector2.Zero, Vector2.Zero).AddComponent<Button>();
        CornerButton(panel, "HelpButton", Vector2.One, new Vector2(-120, -120), Icons.Help, Palette.Orange, Palette.OrangeDeep, Color.White);
        ArHelpLayout.Build(panel);

        var behaviour = panel.AddComponent<ARPanel>();
        behaviour.group = group;
        behaviour.lineImage = line;
    }
}
