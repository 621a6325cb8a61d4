/*
 * Builds the camera button and its card in one pass, then hands the card's changing parts to a
 * CameraCard component. Build makes the veil first and the box over it, fills the box with
 * choices, note, mirror switch and preview, and stores each part the component needs in its
 * fields. The choice arrays run in parallel: one index means the same row in all three.
 */
using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The camera button in the select panel's bottom-right corner and the set-up card it opens: the camera choices down
// the left, the mirror switch under them, the live picture on the right, over a veil that closes the card when tapped.
static class CameraCardLayout
{
    /// <summary>
    /// Rows step down by 125 from y 190, so the fourth is centred at -185 and ends at -240; a fifth
    /// would land at -310, on the note.
    /// </summary>
    const int Slots = 4;

    public static void Build(SceneObject selectPanel)
    {
        CornerButton(selectPanel, "CameraButton", new Vector2(1, 0), new Vector2(-120, 120), Icons.Camera, Palette.Teal, Palette.TealDeep, Color.White);

        var panel = Panel(selectPanel, "CameraCard");
        Veil(panel).AddComponent<Button>();
        var box = Rect(panel, "Box", Vector2.Zero, new Vector2(1500, 820));
        // The face takes the pointer, so a tap on the card itself does not reach the veil's button
        // behind it.
        var face = Picture(box, Palette.Cream, radius: 56, raycast: true);
        (face.OutlineWidth, face.OutlineColor) = (8, Palette.Teal);
        Label(box, "Title", CameraTexts.Title, new Vector2(0, 330), new Vector2(1000, 110), 80, Palette.TealDeep);

        var card = new CameraCard { chosenFace = Palette.Teal, otherFace = Palette.Sand };
        card.choices = new Button[Slots];
        card.choiceLabels = new Text[Slots];
        card.choiceFaces = new Image[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var choice = CandyButton(box, "Choice" + (i + 1), new Vector2(-370, 190 - 125 * i), new Vector2(620, 110), Palette.Sand, Palette.SandDeep, 55);
            card.choices[i] = choice;
            card.choiceFaces[i] = Face(choice).Require<Image>();
            card.choiceLabels[i] = Label(Face(choice), "Label", "", Vector2.Zero, new Vector2(590, 100), 40, Palette.Ink);
        }
        card.note = Label(box, "Note", "", new Vector2(-370, -310), new Vector2(620, 60), 34, Palette.InkSoft);
        var mirror = TextButton(box, "MirrorButton", "", new Vector2(330, -290), new Vector2(440, 110), 46, Palette.Orange, Palette.OrangeDeep, Color.White);
        // Relies on TextButton naming its text "Label" under the button's face.
        card.mirrorLabel = Face(mirror).RequireChild<Text>("Label");

        var frame = Rect(box, "PreviewFrame", new Vector2(330, 40), new Vector2(660, 380));
        Picture(frame, Palette.Ink, radius: 24);
        card.preview = Rect(frame, "Preview", Vector2.Zero, new Vector2(640, 360)).AddComponent<RawImage>();
        (card.preview.Cover, card.preview.RaycastTarget) = (true, false);
        Label(box, "PreviewLabel", CameraTexts.Preview, new Vector2(330, 270), new Vector2(660, 60), 36, Palette.InkSoft);

        CornerButton(box, "CloseButton", Vector2.One, new Vector2(-30, -30), Icons.Close, Palette.Coral, Palette.CoralDeep, Color.White);
        // Added last, once its fields and arrays are filled.
        panel.AddComponent(card);
    }
}
