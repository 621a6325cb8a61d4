using System.Numerics;
using CatCards.Collection;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Photo;
using CatCards.Scenes.Ui;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

/// <summary>Builds the menu scene: the "Canvas" with its panels, "Canvas1", and the model root "Model".</summary>
public static class MenuScene
{
    /// <summary>Fills <paramref name="scene"/> with the menu's objects.</summary>
    public static void Build(Scene scene)
    {
        SpeakButtons.AddVoice(scene);
        var canvas = Canvas(scene, "Canvas", 0);
        // The viewed cat stands in front of the panels; the information card and the photo help on "Canvas1" cover it.
        canvas.Require<Engine.UI.Canvas>().UnderWorld = true;
        var controller = canvas.AddComponent<GameController>();

        // Behind the menu background, so that only the photo panel, which fades the background out, shows it.
        var camera = Stretch(canvas, "CameraImage").AddComponent<RawImage>();
        // Without a camera the photo shows a drawn room behind the cat.
        camera.Texture = Backdrops.Room.Bitmap;
        camera.RaycastTarget = false;
        camera.Cover = true;
        camera.Object.AddComponent<TakePhoto>().rawImage = camera;

        var back = Stretch(canvas, "BackPanel");
        var backGroup = back.AddComponent<UiGroup>();
        Picture(back, Color.White, Backdrops.Menu).PreserveAspect = false;
        var hidden = camera.Object.AddComponent<HiddenWhileCovered>();
        hidden.picture = camera;
        hidden.cover = backGroup;

        StartPanelLayout.Build(canvas);
        SelectPanelLayout.Build(canvas);
        controller.shouCangButton = Collection(canvas);
        controller.shouCangCatSprites = [.. Enumerable.Range(1, 8).Select(CatPictures.Sprite)];
        ModelPanelLayout.Build(canvas);
        PhotoPanelLayout.Build(canvas);
        // Last, so that they draw above the start panel and its consent overlay.
        PolicyPanelLayout.Build<YinSiPanel>(canvas, "YinSiPanel", "start.privacy", "policy.privacy");
        PolicyPanelLayout.Build<YongHuPanel>(canvas, "YongHuPanel", "start.agreement", "policy.agreement");
        QuitPanelLayout.Build(canvas);

        var canvas1 = Canvas(scene, "Canvas1", 1);
        InfoCardLayout.Build(canvas1);
        PhotoPanelLayout.BuildHelp(canvas1);
        PhotoPanelLayout.BuildFlash(canvas1);

        ModelRoot.Build(scene);

        var backKey = canvas.AddComponent<BackKey>();
        backKey.Buttons =
        [
            "Canvas/QuitPanel/StayButton", "Canvas/YinSiPanel/CloseButton", "Canvas/YongHuPanel/CloseButton",
            "Canvas1/TakingPictureHelpPanel/BackPanel/CloseButton", "Canvas1/InfoModelPanel/BackPanel/CloseButton",
            "Canvas/TakingPicturesPanel/CloseButton", "Canvas/ModelPanel/CloseButton", "Canvas/ShouCangPanel/BackButton",
            "Canvas/SelectPanel/CameraCard/Box/CloseButton", "Canvas/SelectPanel/BackButton",
        ];
        backKey.Otherwise = canvas.RequireChild<QuitPanel>("QuitPanel").Ask;
    }

    // Eight slots in two rows, each built locked: not interactable, its first child the tinted locked picture; a
    // press on a locked one wiggles it and shows the hint along the bottom.
    static Button[] Collection(SceneObject canvas)
    {
        var panel = PanelSounds.Add(Panel(canvas, "ShouCangPanel"));
        Headline(panel, "Title", "cats.title", new Vector2(0, 410), new Vector2(1000, 150), 96, Palette.CoralDeep);
        var hint = Rect(panel, "Hint", new Vector2(0, -488), new Vector2(760, 90));
        Picture(hint, Color.Black.WithAlpha(0.55f), radius: 50);
        Label(hint, "Text", "cats.locked", Vector2.Zero, new Vector2(720, 80), 50, Color.White);
        hint.AddComponent<UiGroup>();
        var sound = hint.AddComponent<AudioSource>();
        (sound.Clip, sound.Volume) = (FeedbackSounds.Pip, 0.6f);
        var hintText = hint.AddComponent<CollectionHint>();
        var slots = new Button[8];
        for (int i = 0; i < slots.Length; i++)
        {
            var at = new Vector2(-555 + 370 * (i % 4), 120 - 380 * (i / 4));
            var slot = Rect(panel, "Slot" + (i + 1), at, new Vector2(330));
            var face = Picture(slot, Palette.Cream, radius: 44, raycast: true);
            face.OutlineWidth = 6;
            face.OutlineColor = Palette.SandDeep;
            Picture(Rect(slot, "CatImage", Vector2.Zero, new Vector2(290)), Palette.Locked, CatPictures.Locked, raycast: true);
            slots[i] = slot.AddComponent<Button>();
            slots[i].Interactable = false;
            slot.AddComponent<ShouCangButtonScript>();
            slot.AddComponent<LockedSlot>().hint = hintText;
        }
        CornerButton(panel, "BackButton", new Vector2(0, 1), new Vector2(120, -120), Icons.Back, Palette.Sand, Palette.SandDeep, Palette.Ink);
        panel.AddComponent<ShouCangPanel>();
        return slots;
    }
}
