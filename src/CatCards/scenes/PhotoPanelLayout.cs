using System.Numerics;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Photo;
using CatCards.Scenes.Ui;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The photo booth's controls along the bottom (play, turn, shutter), back and help in the top corners, the card of
// the last photo in the bottom left corner above the controls, the photo help card that rests small by the top
// right corner until it is opened, and the shutter's white flash over everything.
static class PhotoPanelLayout
{
    public static void Build(SceneObject canvas)
    {
        var panel = Panel(canvas, "TakingPicturesPanel");
        CornerButton(panel, "CloseButton", new Vector2(0, 1), new Vector2(120, -120), Icons.Back, Palette.Sand, Palette.SandDeep, Palette.Ink);
        CornerButton(panel, "HelpButton", Vector2.One, new Vector2(-120, -120), Icons.Help, Palette.Orange, Palette.OrangeDeep, Color.White);

        var menu = Rect(panel, "MenuPanel", new Vector2(0, 130), new Vector2(1500, 220), anchor: new Vector2(0.5f, 0));
        Picture(menu, Color.White.WithAlpha(0.55f), radius: 110);
        ModelPanelLayout.RoundButton(menu, "ModelButton", new Vector2(-600, 0), Icons.Paw, Palette.Teal, Palette.TealDeep, 170f);
        Icon(menu, "TurnIcon", Icons.Turn, new Vector2(-400, 0), 90, Palette.OrangeDeep);
        var track = Rect(menu, "Slider", new Vector2(-20, 0), new Vector2(600, 84));
        Picture(track, Color.White.WithAlpha(0f), raycast: true);
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        ModelPanelLayout.RoundButton(menu, "TakingButton", new Vector2(560, 0), Icons.Camera, Palette.Coral, Palette.CoralDeep, 200f);
        PhotoCard(panel);
        // The cat may grow over the whole window; the controls and the photo's card stay in front of it.
        foreach (var name in new[] { "CloseButton", "HelpButton", "MenuPanel", "PhotoCard" }) panel.RequireChild(name).AddComponent<OverWorld>();
        panel.AddComponent<TakingPicturesPanel>();
    }

    static void PhotoCard(SceneObject panel)
    {
        var card = Rect(panel, "PhotoCard", new Vector2(250, 420), new Vector2(380, 290), anchor: Vector2.Zero);
        var back = Picture(card, Palette.Cream, radius: 28, raycast: true);
        (back.OutlineWidth, back.OutlineColor) = (6, Palette.GreenDeep);
        var picture = Rect(card, "Picture", new Vector2(0, 28), new Vector2(340, 191)).AddComponent<RawImage>();
        picture.Cover = true;
        var words = Label(card, "Text", "photo.saved", new Vector2(0, -108), new Vector2(340, 64), 48, Palette.GreenDeep).Object.Require<Wording>();
        card.AddComponent<Button>();
        panel.AddComponent(new PhotoSaved
        {
            card = card.AddComponent<UiGroup>(), picture = picture, words = words, album = TakingPicturesPanel.Album,
        });
    }

    /// <summary>The shutter's flash and sound, over everything on <paramref name="canvas1"/>, for the photo booth's card.</summary>
    public static void BuildFlash(SceneObject canvas1)
    {
        var flash = Stretch(canvas1, "PhotoFlash");
        Picture(flash, Color.White);
        var shutter = flash.AddComponent<AudioSource>();
        (shutter.Clip, shutter.Volume) = (FeedbackSounds.Shutter, 0.8f);
        var saved = canvas1.Scene.RequirePath("Canvas/TakingPicturesPanel").Require<PhotoSaved>();
        (saved.flash, saved.shutter) = (flash.AddComponent<UiGroup>(), shutter);
    }

    public static void BuildHelp(SceneObject canvas1)
    {
        var help = Panel(canvas1, "TakingPictureHelpPanel");
        help.AddComponent<AudioSource>().Clip = UiSounds.HelpChime;
        var card = RestingCard(help, TakingPictureHelpPanel.CardRest, TakingPictureHelpPanel.CardRestScale, new Vector2(1240, 820), Palette.Coral);
        Headline(card, "Title", "photo.title", new Vector2(0, 325), new Vector2(900, 120), 76, Palette.CoralDeep);
        ArHelpLayout.Step(card, 0, Icons.Drag, Palette.Teal, "photo.step1");
        ArHelpLayout.Step(card, 1, Icons.Turn, Palette.Orange, "photo.step2");
        ArHelpLayout.Step(card, 2, Icons.Camera, Palette.Coral, "photo.step3");
        SpeakButtons.Add(card, new Vector2(570, 380), help.Require<UiGroup>(), SpokenLines.PhotoHelp);
        TextButton(card, "CloseButton", "ok", new Vector2(0, -318), new Vector2(400, 124), 58, Palette.Green, Palette.GreenDeep, Color.White);
        help.AddComponent<TakingPictureHelpPanel>();
    }
}
