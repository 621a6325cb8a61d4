using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Menu;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The language button in a panel's top right corner: a big flag over the other language's own name for itself.
static class LanguageButtonLayout
{
    static readonly Vector2 Size = new(250, 200);

    public static void Add(SceneObject panel)
    {
        var button = CandyButton(panel, "LanguageButton", new Vector2(-175, -150), Size, Palette.Sand, Palette.SandDeep, 44, anchor: Vector2.One);
        var face = Face(button);
        var flag = Picture(Rect(face, "Flag", new Vector2(0, 26), new Vector2(180, 120)), Color.White, Flags.Of(Words.Language.Chinese));
        flag.OutlineWidth = 4;
        flag.OutlineColor = Color.White;
        Label(face, "Label", "language.other", new Vector2(0, -66), new Vector2(230, 56), 40, Palette.Ink);
        button.Object.AddComponent<LanguageButton>().flag = flag;
    }
}
