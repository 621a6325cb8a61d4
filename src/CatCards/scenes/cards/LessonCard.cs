using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Video;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes.Cards;

/// <summary>Card V: a row of five lesson screens standing on the card, each showing its lesson's title picture; tapping one opens its lesson.</summary>
public static class LessonCard
{
    const float ScreenScale = 1.4f, PictureWidth = 0.15f;
    static readonly Vector2 TitleSize = new(640, 360);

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
            Shapes.Add(screen, "Stand", Mesh.Cylinder(0.012f, 0.08f), Color.Hex("#5B3A29"), new Vector3(0, 0.04f, 0));
            Shapes.Add(screen, "Frame", Mesh.Box(0.17f, 0.12f, 0.02f), Color.Hex("#3A3A48"), new Vector3(0, 0.14f, 0));
            Shapes.Add(screen, "Picture", Mesh.Box(0.15f, 0.1f, 0.005f), Color.Hex(lesson.Background), new Vector3(0, 0.14f, -0.012f), glow: 0.8f);
            Title(screen, lesson, i + 1);
            screen.AddComponent(new BoxCollider { Size = new Vector3(0.17f, 0.2f, 0.04f), Center = new Vector3(0, 0.1f, 0) });
            screen.AddComponent<PingMuScript>().videoNum = i + 1;
        }
    }

    // The title picture with the lesson's name, on a small canvas in front of the screen's picture; it takes no presses.
    static void Title(SceneObject screen, Lesson lesson, int number)
    {
        var obj = screen.Scene.CreateObject("Title", screen);
        obj.LocalPosition = new Vector3(0, 0.14f, -0.016f);
        obj.AddComponent<UiRect>().SizeDelta = TitleSize;
        obj.AddComponent(new Engine.UI.Canvas { WorldSpace = true, WorldScale = PictureWidth / TitleSize.X, SortOrder = -1 });
        var picture = Picture(Rect(obj, "Image", Vector2.Zero, TitleSize), Color.White, LessonPictures.Title(number));
        picture.PreserveAspect = false;
        Label(obj, "Text", lesson.Title, new Vector2(0, 118), new Vector2(630, 110), 84, Palette.Ink);
    }
}
