using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Video;
using CatCards.Words;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card V: a row of five lesson screens standing on the card, each showing its lesson's title picture and name;
/// tapping one opens its lesson, and a tap on the play triangle printed on the card opens the first.
/// </summary>
public static class LessonCard
{
    const float ScreenScale = 1.6f, PictureWidth = 0.15f;
    static readonly Vector2 TitleSize = new(640, 360);
    const float CaptionSize = 130f, LeanBack = 40f;

    // The printed triangle, in card widths from the card's centre (z up the card), with a margin for small fingers.
    static readonly Vector3 TriangleCentre = new(0.013f, 0.003f, 0.073f);
    static readonly Vector3 TriangleBox = new(0.22f, 0.006f, 0.22f);

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        content.AddComponent<VideoModelScript>();
        for (int i = 0; i < Lessons.All.Count; i++)
        {
            var lesson = Lessons.All[i];
            float x = (i - 2) * 0.17f * ScreenScale;
            var screen = Shapes.Group(content, "Screen" + (i + 1), new Vector3(x, 0, i % 2 == 0 ? 0.14f : -0.14f));
            screen.LocalScale = new Vector3(ScreenScale);
            // Leaning back, so that a camera looking down at the card sees the screens nearly face on.
            screen.LocalEulerAngles = new Vector3(LeanBack, 0, 0);
            Shapes.Add(screen, "Stand", Mesh.Cylinder(0.012f, 0.08f), Color.Hex("#5B3A29"), new Vector3(0, 0.04f, 0));
            Shapes.Add(screen, "Frame", Mesh.Box(0.17f, 0.12f, 0.02f), Color.Hex("#3A3A48"), new Vector3(0, 0.14f, 0));
            Shapes.Add(screen, "Picture", Mesh.Box(0.15f, 0.1f, 0.005f), Color.Hex(lesson.Background), new Vector3(0, 0.14f, -0.012f), glow: 0.8f);
            Title(screen, lesson, i + 1);
            screen.AddComponent(new BoxCollider { Size = new Vector3(0.17f, 0.2f, 0.04f), Center = new Vector3(0, 0.1f, 0) });
            screen.AddComponent<PingMuScript>().videoNum = i + 1;
        }

        var triangle = Shapes.Group(content, "PlayTriangle", TriangleCentre);
        triangle.AddComponent(new BoxCollider { Size = TriangleBox });
        triangle.AddComponent<PingMuScript>().videoNum = 1;
    }

    // The title picture with the lesson's name, on a small canvas in front of the screen's picture; it takes no presses.
    // The name fills the lower part of the screen on a cream band, two lines at most, so that it reads at about
    // 15 pixels on a card 330 pixels wide (the virtual desk's card in a 1280 x 720 window).
    static void Title(SceneObject screen, Lesson lesson, int number)
    {
        var obj = screen.Scene.CreateObject("Title", screen);
        obj.LocalPosition = new Vector3(0, 0.14f, -0.016f);
        obj.AddComponent<UiRect>().SizeDelta = TitleSize;
        obj.AddComponent(new Engine.UI.Canvas { WorldSpace = true, WorldScale = PictureWidth / TitleSize.X, SortOrder = -1 });
        var picture = Picture(Rect(obj, "Image", Vector2.Zero, TitleSize), Color.White, LessonPictures.Title(number));
        picture.PreserveAspect = false;
        var band = Rect(obj, "Caption", new Vector2(0, -35), new Vector2(640, 290));
        Picture(band, Palette.Cream.WithAlpha(0.88f), radius: 36);
        var caption = Label(band, "Text", Wordbook.Lesson(number), Vector2.Zero, new Vector2(620, 280), CaptionSize, Palette.Ink);
        caption.LineSpacing = 1.0f;
    }
}
